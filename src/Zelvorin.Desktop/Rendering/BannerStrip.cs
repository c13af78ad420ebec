using System.Numerics;
using Raylib_cs;
using Zelvorin.Game.content.art;
using Rectangle = Raylib_cs.Rectangle;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// The advert banner under the game, full width at the bottom of the window: the game's emblem, an "Ad" tag and a
/// line for the game's other mode. It has the height of 150 units of the game's 1080×1920 interface, so it keeps its
/// size beside the game whatever the window.
/// </summary>
internal sealed class BannerStrip
{
    public const string Line = "FORK STAB & BOTTLE FLIP - two games, one tap";
    private const float ReferenceHeight = 150f;

    private readonly TextureCache _textures;

    public BannerStrip(TextureCache textures) => _textures = textures;

    /// <summary>The strip's height in window pixels for a window of this size.</summary>
    public static int Height(int windowWidth, int windowHeight) =>
        (int)MathF.Round(MathF.Min(windowWidth / 1080f, windowHeight / 1920f) * ReferenceHeight);

    /// <summary>Draws the strip over the bottom <paramref name="height"/> pixels of the window.</summary>
    public void Draw(int windowWidth, int windowHeight, int height)
    {
        if (height <= 0) return;
        var top = windowHeight - height;
        Raylib.DrawRectangleGradientH(0, top, windowWidth, height, Colour(Palette.GrapeDeep), Colour(Palette.Grape));
        Raylib.DrawRectangle(0, top, windowWidth, Math.Max(1, height / 30), Colour(Palette.Sun));

        var pad = height * 0.12f;
        var logo = _textures.Get(GameArt.Shared.Logo);
        var side = height - 2f * pad;
        Raylib.DrawTexturePro(logo, new Rectangle(0, 0, logo.Width, logo.Height), new Rectangle(pad, top + pad, side, side),
            Vector2.Zero, 0f, Color.White);

        var tag = (int)MathF.Max(8f, height * 0.22f);
        var tagX = (int)(pad * 2f + side);
        var tagY = (int)(top + pad);
        var tagWidth = Raylib.MeasureText("Ad", tag) + tag / 2;
        Raylib.DrawRectangle(tagX, tagY, tagWidth, tag + tag / 4, Colour(Palette.Sun));
        Raylib.DrawText("Ad", tagX + tag / 4, tagY + tag / 8, tag, Colour(Palette.Ink));

        // As large as fits beside the emblem.
        var room = windowWidth - tagX - pad;
        var size = (int)(height * 0.3f);
        while (size > 6 && Raylib.MeasureText(Line, size) > room) size--;
        Raylib.DrawText(Line, tagX, (int)(top + height - pad - size), size, Color.White);
    }

    private static Color Colour(Zelvorin.Engine.Rendering.Color c) => RaylibColor.From(c);
}
