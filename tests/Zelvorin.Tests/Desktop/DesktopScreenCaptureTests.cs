/*
 * Checks where DesktopScreenCapture puts a picture and what it answers, with a fake grabber that
 * records the requested path and draws nothing.
 */
using Zelvorin.Desktop.Platform;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Desktop;

public class DesktopScreenCaptureTests
{
    private sealed class FakeGrabber(bool succeeds) : IFrameGrabber
    {
        public List<string> Paths { get; } = new();

        /// <summary>
        /// Calls done before returning, so a test can check the answer straight after Capture.
        /// </summary>
        public void RequestNextFrame(string path, Action<bool> done)
        {
            Paths.Add(path);
            done(succeeds);
        }
    }

    [Theory]
    [InlineData("shot.png", "shot.png")]
    [InlineData("../../escape.png", "escape.png")]
    [InlineData("/etc/cron.d/evil.png", "evil.png")]
    [InlineData("", "capture.png")]
    public void A_capture_lands_in_the_data_folder_whatever_name_it_is_given(string asked, string saved)
    {
        var grabber = new FakeGrabber(succeeds: true);
        string? answer = null;
        new DesktopScreenCapture("/data/zelvorin", grabber, new GameLog()).Capture(asked, p => answer = p);
        // Only the last part of the asked name survives: "../../escape.png" becomes
        // "/data/zelvorin/escape.png". An empty name falls back to "capture.png".
        Assert.Equal(new[] { Path.Combine("/data/zelvorin", saved) }, grabber.Paths);
        Assert.Equal(Path.Combine("/data/zelvorin", saved), answer);
    }

    [Fact]
    public void A_capture_that_was_not_written_or_has_no_window_answers_null()
    {
        // Both start as "unset", so a null at the end proves that the callback ran and passed
        // null.
        string? failed = "unset", headless = "unset";
        new DesktopScreenCapture("/data", new FakeGrabber(succeeds: false), new GameLog()).Capture("a.png", p => failed = p);
        new DesktopScreenCapture("/data", null, new GameLog()).Capture("a.png", p => headless = p);
        Assert.Null(failed);
        Assert.Null(headless);
    }
}
