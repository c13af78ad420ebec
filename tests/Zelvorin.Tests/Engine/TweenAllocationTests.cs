/*
 * Guards the rule that tweens allocate nothing once they are warmed up. Forty objects run endless
 * move, orbit, fade and scale tweens, while a Restarter on a child of each keeps starting short
 * ones through delegates it made in Awake. The test runs 120 frames first, then measures the next
 * 240 on its own thread.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Engine;

public sealed class TweenAllocationTests
{
    /// <summary>Every twelve frames cancels its object's tweens and starts a fresh dip, as game code does on each tap.</summary>
    private sealed class Restarter : Component
    {
        private Action _onDipEnd = null!;
        private Action _onCall = null!;
        private Action<float> _onValue = null!;
        public int Dips;
        public float LastValue;

        protected override void Awake()
        {
            // Made once and kept, because a lambda that captures the instance allocates a delegate
            // each time it is evaluated, which would spoil the measurement if done in Update.
            _onDipEnd = () => Dips++;
            _onCall = () => Dips++;
            _onValue = v => LastValue = v;
        }

        protected internal override void Update()
        {
            if (Runtime.Time.FrameCount % 12 != 0) return;
            Runtime.Tweens.CancelAll(GameObject);
            // Two passes of 0.05 s take about 6 frames, as does the delayed call below, so both
            // callbacks can run before the next restart 12 frames on.
            GameObject.MoveLocalY(Transform.LocalPosition.Y - 0.1f, 0.05f).SetLoops(2, LoopType.PingPong).OnComplete(_onDipEnd);
            Runtime.Tweens.DelayedCall(0.1f, _onCall, GameObject);
            Runtime.Tweens.Value(0f, 1f, 0.1f, _onValue, GameObject).SetEase(Ease.InOutElastic);
        }
    }

    [Fact]
    public void Steady_frames_of_running_and_restarted_tweens_allocate_nothing()
    {
        using var world = new GameWorld();
        var restarters = new List<Restarter>();
        for (var i = 0; i < 40; i++)
        {
            var obj = world.Runtime.Scene.CreateObject("Obj" + i);
            var renderer = obj.AddComponent<MeshRenderer>();
            var ease = (Ease)(i % Enum.GetValues<Ease>().Length);
            obj.MoveLocalX(i, 0.3f).SetEase(ease).SetLoops(-1, LoopType.PingPong);
            obj.RotateAround(Vector3.UnitY, 360f, 2f).SetLoops(-1);
            obj.FadeTo(renderer, 0.2f, 0.4f).SetLoops(-1, LoopType.PingPong).SetUnscaled();
            obj.ScaleTo(new Vector3(2f, 2f, 2f), 0.7f).SetEase(ease).SetLoops(-1, LoopType.PingPong);
            var child = world.Runtime.Scene.CreateObject("Child" + i, obj);
            restarters.Add(child.AddComponent<Restarter>());
        }

        // Lets first-time costs such as growing buffers and compiling methods fall outside the
        // measured frames.
        world.Frames(120);
        var allocated = Allocations.OnThisThread(() => world.Frames(240));

        Assert.Equal(0, allocated);
        // Zero allocations would prove little if nothing ran: 360 frames hold about 30 restarts
        // with two counts each, well above 20.
        Assert.True(restarters[0].Dips > 20, "the restarted tweens did not run to their ends");
    }
}
