using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.art;

/// <summary>
/// The game's colours. A few strong hues on a light sky, dark ink for type and outlines, each hue with a darker
/// partner for the "lip" under buttons and cards, so every screen reads as one family.
/// </summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#1D2B53");
    public static readonly Color InkSoft = Color.FromHex("#4A5A85");
    public static readonly Color White = Color.White;
    public static readonly Color Cream = Color.FromHex("#FFF7EA");

    public static readonly Color SkyTop = Color.FromHex("#39B4F2");
    public static readonly Color SkyBottom = Color.FromHex("#C4EEFF");
    public static readonly Color Horizon = Color.FromHex("#E9F9FF");

    public static readonly Color Grape = Color.FromHex("#6C4CF5");
    public static readonly Color GrapeDark = Color.FromHex("#4A2FC4");
    public static readonly Color GrapeDeep = Color.FromHex("#2A1A78");

    public static readonly Color Mint = Color.FromHex("#27D17C");
    public static readonly Color MintDark = Color.FromHex("#17A05B");

    public static readonly Color Sun = Color.FromHex("#FFC629");
    public static readonly Color SunLight = Color.FromHex("#FFE58A");
    public static readonly Color Orange = Color.FromHex("#FF8C1A");

    public static readonly Color Coral = Color.FromHex("#FF5A6E");
    public static readonly Color CoralDark = Color.FromHex("#D63A52");

    public static readonly Color Water = Color.FromHex("#4FD3FF");
    public static readonly Color WaterDark = Color.FromHex("#1C97D6");

    public static readonly Color Steel = Color.FromHex("#F2F5FA");
    public static readonly Color SteelDark = Color.FromHex("#A7B3C7");

    public static readonly Color Wood = Color.FromHex("#E3A868");
    public static readonly Color WoodDark = Color.FromHex("#B97A3E");

    public static readonly Color Shadow = new(0.06f, 0.08f, 0.2f, 0.28f);
    public static readonly Color Dim = new(0.05f, 0.06f, 0.16f, 0.62f);
}
