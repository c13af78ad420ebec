using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes;

/// <summary>The title's gear button, at the left of the bottom row; the game scene wires it to the settings panel.</summary>
internal static class SettingsButton
{
    /// <summary>Centre of the gear in the title's bottom row of round buttons.</summary>
    public static readonly Vector2 Position = new(-390f, 170f);
    public static readonly Vector2 Size = new(150f, 150f);

    public static UIButton Build(SceneObject bottomMenu, GameArt art)
    {
        var obj = UiFactory.Node(bottomMenu, "SettingsButton", Bottom, Position, Size);
        return UiFactory.Button(obj, UiFactory.Image(obj, Palette.White, sprite: art.Gear));
    }
}
