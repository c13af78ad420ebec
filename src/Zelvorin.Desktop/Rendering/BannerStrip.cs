using System.Numerics;
using Raylib_cs;
using Zelvorin.Game.content.art;
using Rectangle = Raylib_cs.Rectangle;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// The advert banner under the game, full width at the bottom of the window: the game's emblem, an "AD" tag, a
/// headline and a line, for the mode not being played and then the shop's bottles. It has the height of 150 units of the game's 1080×1920 interface,
/// so it keeps its size beside the game whatever the window.
/// </summary>
internal sealed class BannerStrip : IDisposable
{
    /// <summary>The adverts it turns between, each for <see cref="SecondsEach"/>: the other mode (an advert for the mode
    /// on screen would tell the player nothing), then the bottles in the shop.</summary>
    private static readonly (string Headline, string Line) ForkStabAdvert = ("FORK STAB", "Spear every roll - free from the title screen");
    private static readonly (string Headline, string Line) BottleFlipAdvert = ("BOTTLE FLIP", "Land it upright on every platform");
    private static readonly (string Headline, string Line) ShopAdvert = ("NEW BOTTLES", "Unlock them in the shop with the coins you win");
    private const double SecondsEach = 10.0;
    private const float ReferenceHeight = 150f;
    /// <summary>Pixel size the font is rasterised at; drawn smaller or larger from it.</summary>
    private const int FontPixels = 48;

    private readonly TextureCache _textures;
    private Font? _font;

    public BannerStrip(TextureCache textures) => _textures = textures;

    /// <summary>The strip's height in window pixels for a window of this size.</summary>
    public static int Height(int windowWidth, int windowHeight) =>
        (int)MathF.Round(MathF.Min(windowWidth / 1080f, windowHeight / 1920f) * ReferenceHeight);

    /// <summary>Draws the strip over the bottom <paramref name="height"/> pixels of the window.</summary>
    public void Draw(int windowWidth, int windowHeight, int height, bool playingForkStab)
    {
        if (height <= 0) return;
        var font = Font();
        var (headlineText, line) = (long)(Raylib.GetTime() / SecondsEach) % 2 == 1 ? ShopAdvert
            : playingForkStab ? BottleFlipAdvert : ForkStabAdvert;
        float top = windowHeight - height;
        Raylib.DrawRectangleGradientH(0, (int)top, windowWidth, height, Colour(Palette.GrapeDeep), Colour(Palette.Grape));
        Raylib.DrawRectangle(0, (int)top, windowWidth, Math.Max(1, height / 30), Colour(Palette.Sun));

        var pad = height * 0.12f;
        var logo = _textures.Get(GameArt.Shared.Logo);
        var side = height - 2f * pad;
        Raylib.DrawTexturePro(logo, new Rectangle(0, 0, logo.Width, logo.Height), new Rectangle(pad, top + pad, side, side),
            Vector2.Zero, 0f, Color.White);

        var x = pad * 2f + side;
        var headline = height * 0.36f;
        var tagText = height * 0.22f;
        var tag = Raylib.MeasureTextEx(font, "AD", tagText, 0f);
        var tagBox = new Rectangle(x, top + pad + (headline - tag.Y) * 0.5f - tagText * 0.1f, tag.X + tagText * 0.6f, tag.Y + tagText * 0.2f);
        Raylib.DrawRectangleRounded(tagBox, 0.35f, 6, Colour(Palette.Sun));
        Raylib.DrawTextEx(font, "AD", new Vector2(tagBox.X + tagText * 0.3f, tagBox.Y + tagText * 0.1f), tagText, 0f, Colour(Palette.Ink));
        Raylib.DrawTextEx(font, headlineText, new Vector2(tagBox.X + tagBox.Width + pad * 0.6f, top + pad), headline, 0f, Colour(Palette.SunLight));

        // The line as large as fits beside the emblem.
        var room = windowWidth - x - pad;
        var size = height * 0.24f;
        while (size > 6f && Raylib.MeasureTextEx(font, line, size, 0f).X > room) size -= 1f;
        Raylib.DrawTextEx(font, line, new Vector2(x, top + height - pad - size), size, 0f, Color.White);
    }

    /// <summary>The game's bold face, loaded on first use; the built-in font when the file cannot be read.</summary>
    private Font Font()
    {
        if (_font is { } loaded) return loaded;
        var font = File.Exists(FontFiles.BoldPath) ? Raylib.LoadFontEx(FontFiles.BoldPath, FontPixels, null, 0) : default;
        if (!Raylib.IsFontValid(font)) font = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _font = font;
        return font;
    }

    public void Dispose()
    {
        if (_font is { } font && font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
        _font = null;
    }

    private static Color Colour(Zelvorin.Engine.Rendering.Color c) => RaylibColor.From(c);
}
