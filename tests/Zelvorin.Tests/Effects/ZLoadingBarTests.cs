/*
 * Checks that a loading bar turns a value and a target into a fill share, a caption and a log
 * line, and that it can be emptied again. The constructor builds a small scene with the parts the
 * bar drives, and the tests then call the bar directly, without running a frame. xUnit creates the
 * class anew for each case, so no fill carries over, and Dispose closes that case's world.
 */
using Zelvorin.Engine.UI;
using Zelvorin.Game.effects;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Effects;

public sealed class ZLoadingBarTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly ZLoadingBar _bar;

    public ZLoadingBarTests()
    {
        var scene = _world.Runtime.Scene;
        var root = scene.CreateObject("Bar");
        _bar = root.AddComponent(new ZLoadingBar
        {
            BackBar = scene.CreateObject("Back", root).AddComponent<UIImage>(),
            FrontBar = scene.CreateObject("Front", root).AddComponent(new UIImage { FillMethod = FillMethod.Horizontal }),
            TextBar = scene.CreateObject("Caption", root).AddComponent<UIText>(),
        });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Only the fill is capped: 150 of 100 is a share of 1.5, shown as 1, while caption and log
    /// keep 150.
    /// </summary>
    [Theory]
    [InlineData(30f, 100f, 0.3f, "30/100 COINS", "BarValue: 30")]
    [InlineData(150f, 100f, 1f, "150/100 COINS", "BarValue: 150")]
    [InlineData(2.5f, 10f, 0.25f, "2.5/10 COINS", "BarValue: 2.5")]
    public void The_bar_fills_to_the_share_reached_at_most_full_and_captions_value_over_target(
        float value, float target, float fill, string caption, string logged)
    {
        _bar.UpdateBar(value, target);

        Assert.Equal(fill, _bar.FrontBar!.FillAmount, 5);
        Assert.Equal(caption, _bar.TextBar!.Text);
        Assert.True(_world.Log.Contains(logged));
    }

    [Fact]
    public void Reset_empties_the_bar()
    {
        _bar.UpdateBar(80f, 100f);

        _bar.Reset();

        Assert.Equal(0f, _bar.FrontBar!.FillAmount);
    }
}
