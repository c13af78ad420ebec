/*
 * Checks where a pooled label lands on the screen and how its animation restarts. xUnit makes a
 * new instance for each case, so each one takes its label from a ForkStabWorld of its own,
 * disposed afterwards. The tests step that world by seconds or frames and read the label's scale
 * between the steps.
 */
using System.Numerics;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;

namespace Zelvorin.Tests.ForkStab;

public sealed class KobiLabelTests : IDisposable
{
    private readonly ForkStabWorld _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// The camera's size is half the visible height, and 540 to 960 is the screen's shape. One
    /// half-width right of the camera is therefore 270 + 270 = 540 pixels; half a size up is 480 -
    /// 240 = 240, as screen y runs downwards.
    /// </summary>
    private static readonly float HalfWidth = ForkStabStage.CameraOrthographicSize * 540f / 960f;

    [Theory]
    [InlineData(0f, 0f, 270f, 480f)]
    [InlineData(1f, 0f, 540f, 480f)]
    [InlineData(-1f, -1f, 0f, 960f)]
    [InlineData(0.5f, 0.5f, 405f, 240f)]
    public void A_label_is_centred_where_the_camera_shows_its_world_point(float acrossWidths, float acrossHeights, float screenX, float screenY)
    {
        var camera = ForkStabStage.CameraPosition;
        var world = new Vector3(camera.X + acrossWidths * HalfWidth, camera.Y + acrossHeights * ForkStabStage.CameraOrthographicSize, 0f);
        var label = PooledObjects.Instance!.GetObj(PoolObjType.UI_EXPRESSION)!;
        label.Transform.LocalScale = Vector3.One;

        KobiScreenPlacement.PlaceOver(label, world);

        var centre = UIRect.Of(label).ScreenRect.Center;
        Assert.Equal(screenX, centre.X, 0.5f);
        Assert.Equal(screenY, centre.Y, 0.5f);
    }

    [Fact]
    public void A_label_shown_again_while_it_animates_starts_over_from_nothing_and_then_goes_back_to_its_pool()
    {
        var label = PooledObjects.Instance!.GetObj(PoolObjType.UI_EXPRESSION)!;
        var expression = label.GetComponent<KobiTextExpression>()!;
        expression.Activate(1);
        _play.Seconds(0.3f);
        Assert.True(label.Transform.LocalScale.X > 0.3f);

        // One frame after the restart the scale must be back under 0.3, which the first run had
        // already passed; the label then reaches SpecialScale and is inactive 0.7 s later.
        expression.Activate(3);
        _play.World.Frames(1);

        Assert.True(label.Transform.LocalScale.X < 0.3f, "scale " + label.Transform.LocalScale.X);
        Assert.StartsWith("3X ", label.GetComponentInChildren<UIText>()!.Text);
        _play.Seconds(0.4f);
        Assert.Equal(KobiTextExpression.SpecialScale.X, label.Transform.LocalScale.X, 0.02f);
        _play.Seconds(0.3f);
        Assert.False(label.ActiveSelf);
    }
}
