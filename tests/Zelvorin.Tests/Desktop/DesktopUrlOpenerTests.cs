using System.Diagnostics;
using Zelvorin.Desktop.Platform;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Desktop;

public class DesktopUrlOpenerTests
{
    private static (DesktopUrlOpener Opener, List<ProcessStartInfo> Started, MemoryLogSink Log) Make()
    {
        var started = new List<ProcessStartInfo>();
        var sink = new MemoryLogSink();
        var log = new GameLog();
        log.Attach(sink);
        return (new DesktopUrlOpener(log, started.Add), started, sink);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("example.com/page")]
    [InlineData("www.example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("")]
    [InlineData("   ")]
    public void Refuses_anything_but_http_and_https(string url)
    {
        var (opener, started, log) = Make();
        opener.OpenUrl(url);
        Assert.Empty(started);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("only http and https"));
    }

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com/a b?q=1;rm -rf", "http://example.com/a%20b?q=1;rm%20-rf")]
    [InlineData("  HTTPS://Example.com  ", "https://example.com/")]
    public void Opens_web_addresses_escaped_as_one_argument_without_a_shell(string url, string expected)
    {
        var (opener, started, _) = Make();
        opener.OpenUrl(url);
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { expected }, info.ArgumentList);
        Assert.True(string.IsNullOrEmpty(info.Arguments), "the address must not pass through an argument string");
    }
}
