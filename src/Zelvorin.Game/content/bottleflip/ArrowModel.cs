using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The marker over the next platform: a coral arrow pointing down, its tip at the origin, bobbing gently. The house
/// places it 1 unit over a platform (3 over a lettered one) and turns it upright with a local (90°, 0, 0) under the
/// platform, so it is modelled upright in world terms.
/// </summary>
public static class ArrowModel
{
    public const float BobHeight = 0.3f;
    public const float BobSeconds = 0.45f;

    public static ObjectTemplate Create() => new(PieceNames.Arrow, scene =>
    {
        var root = scene.CreateObject(PieceNames.Arrow);
        var bob = ModelKit.Group(root, "Bob", Vector3.Zero);
        ModelKit.Part(bob, "Head", PointerMesh.Instance, Vector3.Zero, new Vector3(0.7f, 0.55f, 0.7f), Palette.Coral);
        ModelKit.Box(bob, "Shaft", new Vector3(0f, 0.85f, 0f), new Vector3(0.26f, 0.6f, 0.26f), Palette.Coral);
        bob.MoveLocalY(BobHeight, BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        return root;
    });
}
