using System.Diagnostics;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.social;

/// <summary>
/// The pictures of the title's social buttons and of the arcade, drawn in code once per process on first use: the
/// button icons, a banner per game of the arcade, the stand-in banner and the background tile.
/// </summary>
public sealed class SocialArt
{
    public const int BannerWidth = 384;

    private static readonly Lazy<SocialArt> Built = new(() => new SocialArt());

    public static SocialArt Shared => Built.Value;

    private SocialArt()
    {
        var clock = Stopwatch.StartNew();
        Share = ShareIcon.Draw(144);
        Like = LikeIcon.Draw(144);
        Arcade = ArcadeIcon.Draw(144);
        // One after the other: they are drawn on one background thread during the splash, leaving the other cores
        // to the window's first frames.
        Banners = ArcadeGames.Looks.Select(look => GameBanner.Draw(look, BannerWidth)).ToArray();
        Placeholder = GameBanner.Draw(ArcadeGames.Placeholder, BannerWidth);
        Pattern = ArcadePattern.Draw(128);
        DrawMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    public Picture Share { get; }
    public Picture Like { get; }
    public Picture Arcade { get; }
    /// <summary>One per <see cref="ArcadeGames.Looks"/>, in the same order.</summary>
    public IReadOnlyList<Picture> Banners { get; }
    public Picture Placeholder { get; }
    public Picture Pattern { get; }
    public double DrawMilliseconds { get; }
}
