/*
 * Holds the table that gives each arcade game its banner colours and motif. SocialArt draws one
 * picture per entry in list order, and ArcadeContent walks the same list to file picture i under
 * entry i's name, so an entry added here gets both its picture and its path.
 */
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.content.social;

/// <summary>The banner of each game in the arcade's list, by the game's display name (its icon name).</summary>
public static class ArcadeGames
{
    /// <summary>
    /// The arguments after the name are sky top, sky bottom, motif colour, accent and motif: Marble
    /// Drift fades from GrapeDark to Grape behind Water marbles with White glints. The name ends
    /// the resource path, so changing it moves the banner to another path.
    /// </summary>
    public static IReadOnlyList<BannerLook> Looks { get; } =
    [
        new("Pancake Rocket", Palette.Orange, Palette.Sun, Palette.Wood, Palette.SunLight, BannerMotif.Pancakes),
        new("Noodle Knots", Color.FromHex("#FF7FB0"), Palette.Coral, Palette.SunLight, Palette.CoralDark, BannerMotif.Knot),
        new("Marble Drift", Palette.GrapeDark, Palette.Grape, Palette.Water, Palette.White, BannerMotif.Marbles),
        new("Paper Pilot", Palette.SkyTop, Palette.SkyBottom, Palette.White, Palette.SteelDark, BannerMotif.Plane),
        new("Cactus Hop", Palette.Sun, Palette.Orange, Palette.MintDark, Palette.Coral, BannerMotif.Cactus),
        new("Lantern Lift", Palette.GrapeDeep, Palette.GrapeDark, Palette.Orange, Palette.SunLight, BannerMotif.Lantern),
        new("Pebble Pond", Palette.WaterDark, Palette.Water, Palette.White, Palette.Mint, BannerMotif.Pond),
        new("Comet Curling", Palette.Ink, Palette.GrapeDeep, Palette.SunLight, Palette.White, BannerMotif.Comet),
        new("Teacup Tower", Palette.Mint, Palette.MintDark, Palette.Cream, Palette.Coral, BannerMotif.Teacup),
    ];

    /// <summary>Drawn where a game has no banner of its own.</summary>
    public static BannerLook Placeholder { get; } =
        new("placeholder", Palette.SteelDark, Palette.InkSoft, Palette.Steel, Palette.SunLight, BannerMotif.Placeholder);
}
