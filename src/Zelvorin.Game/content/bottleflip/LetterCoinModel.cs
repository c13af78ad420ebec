using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The collectible letter: a gold coin standing upright on its edge, facing the viewer, with one block letter of
/// the word on its face. Its origin is at its foot, so it pulses up from the platform rather than into it.
/// </summary>
public static class LetterCoinModel
{
    private const float CoinCentreY = 0.55f;
    private static readonly Vector2 LetterSize = new(0.44f, 0.56f);

    public static ObjectTemplate Create() => new(PieceNames.Letter, scene =>
    {
        var root = scene.CreateObject(PieceNames.Letter);
        var collectible = root.AddComponent<LetterCollectible>();
        root.AddComponent<CoinCollect>();
        ModelKit.Part(root, "Rim", Mesh.Cylinder, new Vector3(0f, CoinCentreY, 0.02f), new Vector3(1.08f, 0.1f, 1.08f), Palette.Orange, ModelKit.AxisAlongZ);
        ModelKit.Part(root, "Face", Mesh.Cylinder, new Vector3(0f, CoinCentreY, 0f), new Vector3(0.96f, 0.14f, 0.96f), Palette.Sun, ModelKit.AxisAlongZ);
        for (var i = 0; i < LetterGlyphs.Word.Length; i++)
        {
            var letter = Letter(root, LetterGlyphs.Word[i]);
            letter.SetActive(i == 0);
            collectible.listOfLetters.Add(letter);
        }
        return root;
    });

    private static SceneObject Letter(SceneObject coin, char c)
    {
        var letter = ModelKit.Group(coin, "Letter_" + c, new Vector3(-LetterSize.X * 0.5f, CoinCentreY - LetterSize.Y * 0.5f, -0.09f));
        foreach (var stroke in LetterGlyphs.Strokes(c))
        {
            var centre = stroke.Centre * LetterSize;
            var size = stroke.Size * LetterSize;
            ModelKit.Box(letter, "Stroke", new Vector3(centre.X, centre.Y, 0f), new Vector3(size.X, size.Y, 0.04f), Palette.Ink);
        }
        return letter;
    }
}
