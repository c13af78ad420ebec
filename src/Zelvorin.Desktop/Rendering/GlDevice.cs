using System.Runtime.InteropServices;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// What the window's GL context turned out to be, asked of GL itself once the window is open: the renderer's name
/// (a software rasteriser draws every pixel on the CPU) and how many samples per pixel the window's framebuffer
/// has (multisampling asked for may simply not be granted). Answers "unknown" where GL cannot be asked.
/// </summary>
internal static unsafe partial class GlDevice
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlSamples = 0x80A9;

    // Software rasterisers as their drivers name themselves.
    private static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "swrast", "software", "swiftshader", "lavapipe" };

    /// <summary>The renderer's name, or "unknown".</summary>
    public static string RendererName()
    {
        try
        {
            var name = glGetString(GlRenderer);
            return name == 0 ? "unknown" : Marshal.PtrToStringUTF8(name) ?? "unknown";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return "unknown"; }
    }

    /// <summary>Samples per pixel of the window's framebuffer (0 or 1: no multisampling); null when unknown.</summary>
    public static int? FramebufferSamples()
    {
        try
        {
            var samples = 0;
            glGetIntegerv(GlSamples, &samples);
            return samples;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    public static bool IsSoftware(string rendererName) =>
        Array.Exists(SoftwareNames, n => rendererName.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Before the window opens: whether GL here will be a software rasteriser. On Linux that is the case when Mesa
    /// is told to draw in software or when there is no GPU render node at all; elsewhere a GPU is assumed.
    /// </summary>
    public static bool ExpectSoftware(Func<string, string?> environment, Func<string, bool> directoryHasRenderNode)
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (environment("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return true;
        if (environment("GALLIUM_DRIVER") is { } driver && IsSoftware(driver)) return true;
        return !directoryHasRenderNode("/dev/dri");
    }

    /// <summary>Whether <paramref name="directory"/> holds a GPU render node (renderD128, ...).</summary>
    public static bool HasRenderNode(string directory) =>
        Directory.Exists(directory) && Directory.EnumerateFiles(directory, "renderD*").Any();

    [LibraryImport("libGL.so.1")]
    private static partial nint glGetString(uint name);

    [LibraryImport("libGL.so.1")]
    private static partial void glGetIntegerv(uint name, int* data);
}
