using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.scenes;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.monetisation.cards;

/// <summary>The pieces both advert cards are made of: the dark screen behind them and the round close button.</summary>
internal static class CardParts
{
    /// <summary>A hidden full-screen root whose dark backing takes every press, so nothing behind it can be pressed.</summary>
    public static SceneObject Root(SceneObject canvas, string name, float dim)
    {
        var root = UiFactory.Fill(canvas, name);
        UiFactory.Image(UiFactory.Fill(root, "Backing"), Palette.Ink.WithAlpha(dim), raycast: true);
        root.SetActive(false);
        return root;
    }

    /// <summary>The round close button in the top-right corner.</summary>
    public static UIButton CloseButton(SceneObject root, GameArt art)
    {
        var obj = UiFactory.Node(root, "CardCloseButton", TopRight, new Vector2(-110f, -110f), new Vector2(130f, 130f));
        var face = UiFactory.Image(obj, Palette.White.WithAlpha(0.22f), 65f);
        UiFactory.Image(UiFactory.Node(obj, "Cross", Middle, Vector2.Zero, new Vector2(64f, 64f)), Palette.White, sprite: art.Close);
        return UiFactory.Button(obj, face);
    }

    /// <summary>Whole seconds left to show for <paramref name="left"/>, never below 1 while any remains.</summary>
    public static int WholeSeconds(float left) => Math.Max(1, (int)MathF.Ceiling(left));
}
