using Zelvorin.Engine.Rendering;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The colour sets houses take in turn: a pale sky and ground with a strong wall colour, white trim and a darker
/// ground frame, so the bottle and the platforms stand out against every one of them. No set is purple, the
/// colour of the interface over the play, and none is gold, the colour of the gold bottle.
/// </summary>
public static class HouseColourSets
{
    public static List<HouseDesignSetup> Create() => new()
    {
        Set("#A8DEFA", "#C9F2DD", "#9BDDBA", "#F4F7FB", "#FF8D8D", "#D63A52"), // coral cottage on a spring lawn
        Set("#FFE6BF", "#F8DCA0", "#E9BE78", "#FFF8EC", "#2FA89E", "#1B6E67"), // teal beach hut on sand (a gold bottle shows on it)
        Set("#FFE9DC", "#F2D5C4", "#DDB49C", "#FFF6F0", "#B8644A", "#6E3A2E"), // brick house in autumn (the interface is the purple one)
        Set("#D4F6E8", "#B2EBD2", "#82D6B2", "#F3FFF9", "#35CC85", "#17A05B"), // mint house in a meadow
        Set("#D3F0FF", "#B4E1F7", "#86C8EA", "#F3FAFF", "#58C9F5", "#1C97D6"), // seaside house
    };

    private static HouseDesignSetup Set(string cam, string floor, string ground, string trim, string wall, string roof) =>
        new(Color.FromHex(cam), Color.FromHex(floor), Color.FromHex(ground), Color.FromHex(trim), Color.FromHex(wall), Color.FromHex(roof));
}
