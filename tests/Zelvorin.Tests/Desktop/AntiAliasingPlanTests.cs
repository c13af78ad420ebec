/*
 * Covers the choice between multisampling and the smoothing post pass, and the guess whether
 * OpenGL will draw in software. The decision falls in two steps: AskMultisampling decides before
 * the samples are known, and Settle then looks at what was granted and decides on the post pass,
 * the log line and the warning. The inputs are plain values and fake look-ups, so no graphics
 * device is needed.
 */
using Zelvorin.Desktop.CommandLine;
using Zelvorin.Desktop.Rendering;

namespace Zelvorin.Tests.Desktop;

public class AntiAliasingPlanTests
{
    private const string Software = "llvmpipe (LLVM 15.0.6, 256 bits)";
    private const string Gpu = "AMD Radeon RX 6600";

    [Theory]
    [InlineData(AntiAliasing.Auto, false, true)]
    [InlineData(AntiAliasing.Auto, true, false)] // a software rasteriser pays for every sample
    [InlineData(AntiAliasing.Msaa, true, true)]
    [InlineData(AntiAliasing.Fxaa, false, false)]
    [InlineData(AntiAliasing.Off, false, false)]
    public void Multisampling_is_asked_for_on_a_gpu_or_when_chosen(AntiAliasing choice, bool expectSoftware, bool ask) =>
        Assert.Equal(ask, AntiAliasingPlan.AskMultisampling(choice, expectSoftware));

    /// <summary>
    /// What counts is the number of samples granted, not the request: one sample smooths nothing
    /// and is treated like none. Off stays without a post pass even when there is no multisampling.
    /// </summary>
    [Theory]
    [InlineData(AntiAliasing.Auto, true, 4, Gpu, false)]
    [InlineData(AntiAliasing.Auto, false, 0, Software, true)]
    [InlineData(AntiAliasing.Auto, true, 0, Gpu, true)] // asked for, not granted: never left jagged
    [InlineData(AntiAliasing.Msaa, true, 1, Software, true)]
    [InlineData(AntiAliasing.Msaa, true, 4, Software, false)]
    [InlineData(AntiAliasing.Fxaa, false, 0, Gpu, true)]
    [InlineData(AntiAliasing.Off, false, 0, Software, false)]
    public void The_post_pass_runs_when_chosen_or_when_multisampling_is_missing(AntiAliasing choice, bool asked, int samples,
        string renderer, bool postPass)
    {
        var outcome = AntiAliasingPlan.Settle(choice, asked, samples, renderer);
        // Uses True with the log line as its message, so a failing row shows how the plan
        // explained its choice.
        Assert.True(postPass == outcome.PostPass, outcome.LogLine);
        Assert.Contains(renderer, outcome.LogLine);
    }

    [Fact]
    public void Multisampling_not_granted_is_a_warning_naming_the_fallback()
    {
        var outcome = AntiAliasingPlan.Settle(AntiAliasing.Msaa, true, 0, Gpu);
        Assert.True(outcome.Warn);
        Assert.Contains("not granted", outcome.LogLine);
    }

    [Theory]
    [InlineData(null, null, false, true)] // no GPU render node: Mesa draws in software
    [InlineData(null, null, true, false)]
    [InlineData("1", null, true, true)]
    [InlineData(null, "llvmpipe", true, true)]
    public void Software_gl_is_expected_without_a_render_node_or_when_mesa_is_told_so(string? alwaysSoftware, string? driver,
        bool renderNode, bool expected)
    {
        // The rule is tested for Linux alone; elsewhere the rows pass without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // Stands in for the environment, so the variables of the machine running the test have no
        // effect. The second look-up below answers the same for whatever path it is asked about.
        string? Env(string name) => name switch { "LIBGL_ALWAYS_SOFTWARE" => alwaysSoftware, "GALLIUM_DRIVER" => driver, _ => null };
        Assert.Equal(expected, GlDevice.ExpectSoftware(Env, _ => renderNode));
    }
}
