using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.scenes;

/// <summary>
/// The arrows either side of the title's mode badge: the game has two modes, so each arrow turns to the other one.
/// </summary>
internal static class TitleModeSwitch
{
    private const float ArrowSize = 110f;
    /// <summary>Gap between the badge's end and an arrow.</summary>
    private const float Gap = 24f;

    /// <summary>The two arrows, left then right, beside <paramref name="badge"/> (centre-anchored at the top).</summary>
    public static IReadOnlyList<UIButton> Build(SceneObject parent, SceneObject badge, GameArt art, Color face, Color lip)
    {
        var rect = UIRect.Of(badge);
        var offset = rect.SizeDelta.X * 0.5f + Gap + ArrowSize * 0.5f;
        return new[]
        {
            Arrow(parent, "ModePrevious", rect, -offset, 180f, art, face, lip),
            Arrow(parent, "ModeNext", rect, offset, 0f, art, face, lip),
        };
    }

    private static UIButton Arrow(SceneObject parent, string name, UIRect badge, float x, float turn, GameArt art, Color face, Color lip)
    {
        var obj = UiFactory.Node(parent, name, badge.AnchorMin, badge.AnchoredPosition + new Vector2(x, 0f), new Vector2(ArrowSize, ArrowSize));
        var image = UiFactory.Image(obj, face, ArrowSize * 0.5f);
        UiFactory.Lip(obj, lip, 10f);
        var button = UiFactory.Button(obj, image);
        var glyph = UiFactory.Node(obj, "Glyph", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f));
        glyph.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        UiFactory.Image(glyph, Palette.White, sprite: art.Play);
        return button;
    }
}
