/*
 * Checks the sign-in of ZPlatformCenterMgr by its log lines, with a fake play games service that
 * decides success and the number of achievements.
 */
using Zelvorin.Game.services;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Services;

public sealed class ZPlatformCenterMgrTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly FakePlayGamesService _games = new();

    public ZPlatformCenterMgrTests() => _world.Runtime.Services.Register<Zelvorin.Game.platform.IPlayGamesService>(_games);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, 0, new[] { "Authenticated, checking achievements", "Error: no achievements found" })]
    [InlineData(true, 3, new[] { "Authenticated, checking achievements", "Got 3 achievements" })]
    [InlineData(false, 3, new[] { "Failed to authenticate" })]
    public void Login_reports_the_sign_in_and_the_achievements_in_the_log(bool signInSucceeds, int achievements, string[] expected)
    {
        _games.SignInSucceeds = signInSucceeds;
        for (var i = 0; i < achievements; i++) _games.Achievements.Add("achievement" + i);
        var mgr = ZPlatformCenterMgr.Instance!;
        // Clears what was logged while setting up, because the exact list of lines from Login is
        // compared below.
        _world.Log.Clear();

        mgr.Login();

        Assert.Equal(expected, _world.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Without_a_play_games_service_sign_in_fails_quietly()
    {
        // A second world without the service. Instance is read after it is made, so the message
        // lands in this world's log.
        using var bare = new GameWorld();
        ZPlatformCenterMgr.Instance!.Login();

        Assert.True(bare.Log.Contains("Failed to authenticate"));
    }
}
