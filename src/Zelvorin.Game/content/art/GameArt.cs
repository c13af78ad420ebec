using System.Diagnostics;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.art;

/// <summary>
/// Every picture of the title, splash and panels, drawn in code. <see cref="Shared"/> draws them once per process,
/// on first use; the scenes hand them to images. Sizes are chosen for a 540×960 window with room to grow.
/// </summary>
public sealed class GameArt
{
    private static readonly Lazy<GameArt> Built = new(() => new GameArt());

    /// <summary>The catalogue, drawn on first use.</summary>
    public static GameArt Shared => Built.Value;

    internal GameArt()
    {
        var clock = Stopwatch.StartNew();
        Logo = LogoEmblem.Draw(384);
        SoundOn = SpeakerIcon.Draw(144, muted: false);
        SoundMuted = SpeakerIcon.Draw(144, muted: true);
        Trophy = TrophyIcon.Draw(144);
        Home = HomeIcon.Draw(144);
        Coin = CoinIcon.Draw(96);
        Play = Glyphs.Play(96);
        Check = Glyphs.Check(80);
        Close = Glyphs.Close(64);
        Gear = GearIcon.Draw(144);
        SplashSky = Backdrops.Sky(90, 160, Palette.Grape, Palette.GrapeDeep, Palette.GrapeDeep.WithAlpha(0.45f));
        TitleSky = Backdrops.Sky(90, 160, Palette.SkyTop, Palette.Horizon, Palette.GrapeDeep.WithAlpha(0.45f * 0.55f));
        DrawMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    public Picture Logo { get; }
    public Picture SoundOn { get; }
    public Picture SoundMuted { get; }
    public Picture Trophy { get; }
    public Picture Home { get; }
    public Picture Coin { get; }
    public Picture Play { get; }
    public Picture Check { get; }
    public Picture Close { get; }
    public Picture Gear { get; }
    /// <summary>Behind the splash: a deep grape wash.</summary>
    public Picture SplashSky { get; }
    /// <summary>Behind the house and the tray: a bright day sky, set far behind the camera's view.</summary>
    public Picture TitleSky { get; }

    /// <summary>How long drawing them all took, for the start-up log.</summary>
    public double DrawMilliseconds { get; }
}
