/*
 * Checks that DesktopShareService turns a share request into files under the "shares" folder of
 * the data folder. Each test builds the service with Make over its own temporary folder and then
 * reads back what was written. The log goes to a memory sink, because the place of the saved
 * picture is told through it.
 */
using Zelvorin.Desktop.Platform;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Desktop;

public sealed class DesktopShareServiceTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("zelvorin-share-").FullName;
    private readonly MemoryLogSink _log = new();

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private DesktopShareService Make()
    {
        var log = new GameLog();
        log.Attach(_log);
        return new DesktopShareService(_data, log);
    }

    [Fact]
    public void A_share_keeps_the_picture_and_a_text_with_subject_and_body_in_shares_and_says_where()
    {
        var shot = Path.Combine(_data, "quillet_screenshot.png");
        // Four bytes are enough, because the copy is only compared byte for byte and not decoded
        // as a picture.
        File.WriteAllBytes(shot, [137, 80, 78, 71]);

        Make().Share(new ShareRequest("Beat this!", "#Zelvorin", "image/png", null, shot, "Select sharing app"));

        var folder = Path.Combine(_data, "shares");
        // Single also fails on a second picture, so one share must leave exactly one.
        var picture = Assert.Single(Directory.GetFiles(folder, "*.png"));
        Assert.Equal(File.ReadAllBytes(shot), File.ReadAllBytes(picture));
        var text = File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.txt")));
        Assert.Contains("#Zelvorin", text);
        Assert.Contains("Beat this!", text);
        Assert.Contains(_log.Lines, l => l.Message.Contains(picture, StringComparison.Ordinal));
    }

    [Fact]
    public void A_share_of_a_link_keeps_the_link_in_the_text()
    {
        Make().Share(new ShareRequest("", "#Zelvorin", "image/png", "https://zelvorin.example/x", null, null));

        // The request carries no picture path, so the text must be the only file in the folder; no
        // pattern is used here.
        var text = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(_data, "shares"))));
        Assert.Contains("https://zelvorin.example/x", text);
    }
}
