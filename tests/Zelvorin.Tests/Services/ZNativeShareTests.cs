/*
 * Checks the request that ZNativeShare hands to a fake share service. Share goes through
 * ShareMultiple to the Android step, and the tests compare the text, stream and chooser title that
 * come out.
 */
using Zelvorin.Game.platform;
using Zelvorin.Game.services;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Services;

public sealed class ZNativeShareTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly FakeShareService _share = new();

    public ZNativeShareTests() => _world.Runtime.Services.Register<IShareService>(_share);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_empty_text_still_sends_the_subject_and_the_picture_under_the_games_own_chooser_title()
    {
        ZNativeShare.Share("", "/data/shot.png", "", "#Zelvorin", "image/png", true, "Pick one");

        // The title "Pick one" is not used, and the empty address becomes null, so the picture is
        // sent as the stream.
        Assert.Equal(new ShareRequest("", "#Zelvorin", "image/png", null, "/data/shot.png", "Select sharing app"), Assert.Single(_share.Shares));
        Assert.Equal(["ZShare", "ShareMultiple", "ShareAndroid"], _world.Log.Lines.Select(l => l.Message).Where(m => m is "ZShare" or "ShareMultiple" or "ShareAndroid"));
    }

    [Theory]
    [InlineData("https://zelvorin.example/x", new[] { "/a.png" }, "https://zelvorin.example/x", null)]
    [InlineData("", new[] { "/a.png", "/b.png" }, null, "/a.png")]
    [InlineData("", new string[0], null, null)]
    public void The_stream_is_the_url_when_there_is_one_else_only_the_first_file(string url, string[] files, string? streamUrl, string? streamFile)
    {
        // An address wins over a file, only /a.png of two files is sent, and with neither both
        // streams are null.
        ZNativeShare.ShareMultiple("look", files, url, "#Zelvorin", "image/png", chooser: false, "");

        var sent = Assert.Single(_share.Shares);
        Assert.Equal((streamUrl, streamFile), (sent.StreamUrl, sent.StreamFile));
        Assert.Null(sent.ChooserTitle);
    }
}
