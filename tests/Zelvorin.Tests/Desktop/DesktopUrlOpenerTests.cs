/*
 * Checks which addresses DesktopUrlOpener passes on to xdg-open and in what form. The constructor
 * puts an xdg-open script into two folders, and Make builds a PATH from them, one entry being
 * relative. The opener's start action only adds to a list, so no process runs and the tests
 * inspect the start information instead. Refusals and failures are read from the memory log.
 */
using System.Diagnostics;
using Zelvorin.Desktop.Platform;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Desktop;

public sealed class DesktopUrlOpenerTests : IDisposable
{
    private readonly FakePrograms _programs = new();
    private readonly string _trustedOpener;

    public DesktopUrlOpenerTests()
    {
        _trustedOpener = _programs.Add("trusted", "xdg-open");
        _programs.Add("relative", "xdg-open");
    }

    /// <summary>
    /// The relative folder comes first by default, so an opener found in the absolute one shows
    /// that the relative entry was passed over.
    /// </summary>
    private (DesktopUrlOpener Opener, List<ProcessStartInfo> Started, MemoryLogSink Log) Make(string folders = "relative|trusted")
    {
        var started = new List<ProcessStartInfo>();
        var sink = new MemoryLogSink();
        var log = new GameLog();
        log.Attach(sink);
        var path = _programs.SearchPath(folders);
        return (new DesktopUrlOpener(log, started.Add, name => name == "PATH" ? path : null), started, sink);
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
        // A refusal must leave a warning as well as start nothing, so a silent return would fail
        // here.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("only http and https"));
    }

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com/a b?q=1;rm -rf", "http://example.com/a%20b?q=1;rm%20-rf")]
    [InlineData("  HTTPS://Example.com  ", "https://example.com/")]
    public void Opens_web_addresses_escaped_as_one_argument_without_a_shell(string url, string expected)
    {
        // Spaces become %20 while ';' stays as it is. In the last row the outer blanks go, scheme
        // and host turn to lower case and the empty path becomes "/".
        var (opener, started, _) = Make();
        opener.OpenUrl(url);
        var info = Assert.Single(started);
        Assert.Equal(_trustedOpener, info.FileName);
        Assert.False(info.UseShellExecute);
        // ArgumentList hands over each entry as one argument, whatever characters it holds; the
        // Arguments string would be split again, so it has to stay empty.
        Assert.Equal(new[] { expected }, info.ArgumentList);
        Assert.True(string.IsNullOrEmpty(info.Arguments), "the address must not pass through an argument string");
    }

    [Fact]
    public void Without_an_opener_in_an_absolute_folder_of_PATH_nothing_starts_and_the_log_says_why()
    {
        // This folder does hold an executable xdg-open, so the error comes from its relative PATH
        // entry and not from a missing program.
        var (opener, started, log) = Make("relative");
        opener.OpenUrl("https://example.com/");
        Assert.Empty(started);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("no executable xdg-open"));
    }

    public void Dispose() => _programs.Dispose();
}
