using Zelvorin.Desktop.CommandLine;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// Settles the window's anti-aliasing in two steps: before the window opens, whether to ask for 4x multisampling;
/// once it is open, whether the frame also goes through the edge-smoothing post pass, given what GL granted.
/// Multisampling that was asked for but not granted falls back to the post pass, so edges are never left jagged
/// unless anti-aliasing is turned off.
/// </summary>
internal static class AntiAliasingPlan
{
    public readonly record struct Outcome(bool PostPass, string LogLine, bool Warn);

    public static bool AskMultisampling(AntiAliasing choice, bool expectSoftware) =>
        choice == AntiAliasing.Msaa || choice == AntiAliasing.Auto && !expectSoftware;

    /// <param name="choice">What the command line asked for.</param>
    /// <param name="askedMultisampling">What <see cref="AskMultisampling"/> answered.</param>
    /// <param name="samples">Samples per pixel of the window's framebuffer; null when GL could not be asked.</param>
    /// <param name="renderer">GL's name for its renderer.</param>
    public static Outcome Settle(AntiAliasing choice, bool askedMultisampling, int? samples, string renderer)
    {
        var on = " on " + renderer + (GlDevice.IsSoftware(renderer) ? " (software)" : "");
        if (choice == AntiAliasing.Off) return new(false, "Anti-aliasing: off (--aa off)" + on, false);
        if (choice == AntiAliasing.Fxaa) return new(true, "Anti-aliasing: edge-smoothing post pass (--aa fxaa)" + on, false);
        if (!askedMultisampling)
            return new(true, "Anti-aliasing: edge-smoothing post pass" + on + "; multisampling would double the frame's cost (--aa msaa asks for it)", false);
        if (samples is null) return new(false, "Anti-aliasing: 4x MSAA asked for" + on + " (GL did not say whether it was granted)", false);
        if (samples > 1)
        {
            var software = GlDevice.IsSoftware(renderer);
            return new(false, "Anti-aliasing: " + samples + "x MSAA" + on + (software ? "; a software rasteriser pays for every sample (--aa fxaa is cheaper)" : ""), software);
        }
        return new(true, "Anti-aliasing: 4x MSAA was asked for but not granted" + on + "; edges are smoothed by the post pass instead", true);
    }
}
