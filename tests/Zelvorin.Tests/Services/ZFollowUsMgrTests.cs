/*
 * Checks sharing, liking, following and rating against fake platform services registered before
 * the managers are used. Share captures the screen to a file and passes its path to the share
 * service, or only logs when there is none. The last test adds both managers to a scene object and
 * runs a frame before it presses their buttons and reads the stored flags.
 */
using Zelvorin.Game.framework;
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
        Assert.Equal(new ShareRequest("", "#Zelvorin", "image/png", null, FakeScreenCapture.Folder + "/quillet_screenshot.png", "Select sharing app"), sent);
        Assert.True(_world.Log.Contains("FollowUsShare"));
        Assert.True(_world.Log.Contains("ShareAndroid"));
    }

    [Fact]
    public void Without_a_share_service_the_screenshot_is_only_logged()
    {
        // Capture is available here, so the missing share service is the only reason for not
        // sharing.
        _world.Runtime.Services.Register<IScreenCapture>(new FakeScreenCapture());

        ZFollowUsMgr.Instance!.Share();

        Assert.Contains(_world.Log.Lines, l => l.Message.StartsWith("ShareAndroid: no sharing on this platform", StringComparison.Ordinal));
    }

    [Fact]
    public void The_like_button_opens_the_makers_page_and_the_flags_are_written_as_zero_when_missing()
    {
        var opener = new FakeUrlOpener();
        _world.Runtime.Services.Register<IUrlOpener>(opener);
        var obj = _world.Runtime.Scene.CreateObject("Social");
        var follow = obj.AddComponent(new ZFollowUsMgr { m_socialPageUrl = "https://zelvorin.example/social" });
        var rate = obj.AddComponent(new ZRateUsMgr());
        _world.Frames(1);

        follow.LikeFbPage();
        follow.FollowUs();
        rate.RateUs();

        // One address for three calls: following and rating open no page here.
        Assert.Equal(["https://zelvorin.example/social"], opener.Opened);
        // The default of -1 tells a missing flag from a stored 0.
        Assert.Equal(0, _world.Runtime.Store.GetInt(StoredKeys.RateUs, -1));
        Assert.Equal(0, _world.Runtime.Store.GetInt(StoredKeys.FollowUs, -1));
        Assert.True(_world.Runtime.Store.HasKey(StoredKeys.RateUs));
    }
}
