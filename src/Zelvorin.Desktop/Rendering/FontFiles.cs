namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// The interface's two faces, DejaVu Sans and DejaVu Sans Bold, shipped in Fonts/ beside the executable with their
/// licence. Creating this starts preparing both at once, so the work overlaps opening the window.
/// </summary>
internal sealed class FontFiles
{
    public static readonly string RegularPath = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");
    public static readonly string BoldPath = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf");

    public Task<SdfFont.PreparedFont?> Regular { get; } = SdfFont.Prepare(RegularPath);
    public Task<SdfFont.PreparedFont?> Bold { get; } = SdfFont.Prepare(BoldPath);
}
