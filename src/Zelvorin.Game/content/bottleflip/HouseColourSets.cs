using Zelvorin.Engine.Rendering;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The colour sets houses take in turn: a pale sky and ground with a strong wall colour, white trim and a darker
/// ground frame, so the bottle and the platforms stand out against every one of them.
/// </summary>
public static class HouseColourSets
{
    public static List<HouseDesignSetup> Create() => new()
    {
        Set("#A8DEFA", "#C9F2DD", "#9BDDBA", "#F4F7FB", "#FF8D8D", "#D63A52"), // coral cottage on a spring lawn
        Set("#FFE6BF", "#F8DCA0", "#E9BE78", "#FFF8EC", "#FFC93D", "#FF8C1A"), // sunny house on sand
        Set("#DCD5FF", "#C3B8F7", "#9F90EA", "#F6F3FF", "#9179FF", "#4A2FC4"), // grape house at dusk
        Set("#D4F6E8", "#B2EBD2", "#82D6B2", "#F3FFF9", "#35CC85", "#17A05B"), // mint house in a meadow
        Set("#D3F0FF", "#B4E1F7", "#86C8EA", "#F3FAFF", "#58C9F5", "#1C97D6"), // seaside house
    };

    private static HouseDesignSetup Set(string cam, string floor, string ground, string trim, string wall, string roof) =>
        new(Color.FromHex(cam), Color.FromHex(floor), Color.FromHex(ground), Color.FromHex(trim), Color.FromHex(wall), Color.FromHex(roof));
}
