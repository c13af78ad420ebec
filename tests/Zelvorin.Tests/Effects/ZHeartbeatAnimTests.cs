/*
 * Checks the scale of an object with ZHeartbeatAnim after given numbers of frames, and what
 * disabling and enabling it do to a beat under way. The component starts beating in the
 * constructor, so frames count from there.
 */
using Zelvorin.Engine.Scene;
using Zelvorin.Game.effects;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Effects;

public sealed class ZHeartbeatAnimTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly SceneObject _heart;

    public ZHeartbeatAnimTests()
    {
        _heart = _world.Runtime.Scene.CreateObject("Play");
        _heart.AddComponent<ZHeartbeatAnim>();
    }

    public void Dispose() => _world.Dispose();

    // At 60 frames a second: 0.2 s up, 0.2 s down, 2 s of rest, then the next beat.
    [Theory]
    [InlineData(6, 1.15f)]
    [InlineData(12, 1.3f)]
    [InlineData(24, 1f)]
    [InlineData(100, 1f)]
    [InlineData(156, 1.3f)]
    [InlineData(168, 1f)]
    public void Beats_up_and_down_then_rests_two_seconds_before_the_next_beat(int frames, float scale)
    {
        // One cycle is 12 + 12 + 120 = 144 frames, so frame 156 is the peak of the second beat and
        // 168 its end.
        _world.Frames(frames);

        Assert.Equal(scale, _heart.Transform.LocalScale.X, 2);
        Assert.Equal(scale, _heart.Transform.LocalScale.Y, 2);
    }

    [Fact]
    public void Disabled_mid_beat_it_is_back_at_scale_one_at_once_and_stays_there()
    {
        _world.Frames(8);

        _heart.SetActive(false);

        // Read with no frame run since, so disabling itself must reset the scale.
        Assert.Equal(1f, _heart.Transform.LocalScale.X);
        Assert.True(_world.Log.Contains("Rewards Disabled"));
        // 200 frames outlast a whole cycle, so a beat left scheduled would show.
        _world.Frames(200);
        Assert.Equal(1f, _heart.Transform.LocalScale.X);
        Assert.Equal(0, _world.Runtime.Tweens.Count);
    }

    [Fact]
    public void Shown_again_it_beats_afresh_from_scale_one()
    {
        _world.Frames(8);
        _heart.SetActive(false);

        _heart.SetActive(true);
        // A fresh beat peaks after 12 frames; one resumed from frame 8 would be at 20 and already
        // shrinking.
        _world.Frames(12);

        Assert.Equal(1.3f, _heart.Transform.LocalScale.X, 2);
    }
}
