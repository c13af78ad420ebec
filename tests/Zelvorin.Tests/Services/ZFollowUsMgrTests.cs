using Zelvorin.Game.platform;
using Zelvorin.Game.services;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Services;

public sealed class ZFollowUsMgrTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Share_captures_the_screen_and_hands_the_file_to_the_share_service_with_the_hashtag()
    {
        var capture = new FakeScreenCapture();
        var share = new FakeShareService();
        _world.Runtime.Services.Register<IScreenCapture>(capture);
        _world.Runtime.Services.Register<IShareService>(share);

        ZFollowUsMgr.Instance!.Share();

        var sent = Assert.Single(share.Shares);
        Assert.Equal(("", "#Zelvorin", FakeScreenCapture.Folder + "/quillet_screenshot.png", "Select sharing app"), sent);
        Assert.True(_world.Log.Contains("FollowUsShare"));
    }

    [Fact]
    public void Without_a_share_service_the_screenshot_is_only_logged()
    {
        _world.Runtime.Services.Register<IScreenCapture>(new FakeScreenCapture());

        ZFollowUsMgr.Instance!.Share();

        Assert.Contains(_world.Log.Lines, l => l.Message.StartsWith("ShareScreenshotRoutine: no sharing on this platform", StringComparison.Ordinal));
    }
}
