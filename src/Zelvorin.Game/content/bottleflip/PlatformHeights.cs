namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// Heights of generated platforms, read in turn across walls and levels. Tuning moves each one unit away from zero
/// (so 0 becomes −1, a low stand), which gives tops from −3 to 4 on a floor that runs from −5 to 5: climbs of a
/// unit or two, and now and then a drop to the low stands.
/// </summary>
public static class PlatformHeights
{
    public static List<float> Create() => new() { 1f, 2f, 3f, 2f, 0f, -1f, 0f, 1f, 2f, 1f, -2f, -1f, 1f, 3f, 2f, 0f };
}
