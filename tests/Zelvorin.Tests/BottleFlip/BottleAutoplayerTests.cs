using System.Numerics;
using Zelvorin.Game.autoplay;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.screens;
using Zelvorin.Tests.Scenes;

namespace Zelvorin.Tests.BottleFlip;

public sealed class BottleAutoplayerTests
{
    /// <summary>
    /// Targets no timed throw can meet: one rising and sinking a little aside of the bottle (its moments never find
    /// it a deck's width away), and one swinging right over the bottle (never clear of it at all). The built-in
    /// player still throws.
    /// </summary>
    [Theory]
    [InlineData(1, 1.1f)]
    [InlineData(2, 0f)]
    public void A_bottle_standing_ready_is_thrown_whatever_the_target_does(int movement, float aside)
    {
        using var world = new SceneWorld();
        world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
        world.OpenGameScene();
        world.Click("PlayButton");
        world.Frames(120);
        var bottle = BottleController.Instance!;
        Assert.Equal(BOTTLE_STATE.GROUNDED, bottle.curState);
        Assert.Null(ScreenStack.Instance!.Top);
        var house = HouseMgr.Instance!;
        var target = house.GetCurrentPlatform(1);
        target.Transform.Position = bottle.Transform.Position + new Vector3(aside, 2f, 0f);
        var mover = target.GameObject.GetComponent<PlatformMover>() ?? target.GameObject.AddComponent<PlatformMover>();
        mover.Setup(movement, target.Transform.LocalPosition);
        mover.StartMoving();
        house.SetArrowIndicator(target);
        var launched = false;
        bottle.Launched += () => launched = true;
        var player = new BottleAutoplayer(1, 1, TextWriter.Null);

        for (var frame = 0; frame < 60 * 30 && !launched; frame++)
        {
            player.Feed(world.Runtime);
            world.Frames(1);
        }

        Assert.True(launched, "no throw in 30 s at a target moving " + (movement == 1 ? "up and down" : "across") + " " + aside + " aside");
    }
}
