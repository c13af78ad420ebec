/*
 * Registers the desktop services in a fresh runtime and checks which IUrlOpener comes out for an
 * attended and an unattended run. The unattended opener is also called, and its log line checked.
 */
using Zelvorin.Desktop.Platform;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Desktop;

public sealed class UnattendedPlatformTests
{
    [Theory]
    [InlineData(true, typeof(LoggedUrlOpener))]
    [InlineData(false, typeof(DesktopUrlOpener))]
    public void Only_a_run_someone_watches_opens_pages_in_a_browser(bool unattended, Type opener)
    {
        using var runtime = new Runtime();
        var sink = new MemoryLogSink();
        runtime.Log.Attach(sink);
        DesktopPlatform.Register(runtime, Path.GetTempPath(), grabber: null, AdvertSupply.Off, unattended);

        var registered = runtime.Services.Get<IUrlOpener>();
        Assert.IsType(opener, registered);
        // The attended case ends at the type check, because calling its opener could start a real
        // browser during the tests.
        if (!unattended) return;
        registered!.OpenUrl("https://example.com/page");
        Assert.Contains(sink.Lines, l => l.Message == "Not opening https://example.com/page: no one is at the window");
    }
}
