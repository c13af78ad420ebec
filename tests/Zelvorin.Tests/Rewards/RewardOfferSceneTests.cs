/*
 * Opens the full game scene and checks that launching the bottle withdraws a reward offer at once.
 */
using System.Numerics;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework;
using Zelvorin.Game.rewards;
using Zelvorin.Tests.Scenes;

namespace Zelvorin.Tests.Rewards;

public sealed class RewardOfferSceneTests
{
    [Fact]
    public void Any_throw_of_the_bottle_takes_the_reward_offer_off_the_screen()
    {
        using var world = new SceneWorld();
        world.OpenGameScene();
        ZGameMgr.instance.StartGame();
        world.Frames(5);
        var rewards = world.Runtime.Scene.FindComponent<ZRewardsManager>()!;
        var bottle = world.Runtime.Scene.FindComponent<BottleController>(includeInactive: true)!;
        // The offer is set up by hand, so the test does not have to wait for a reward timer; no
        // frame runs between launch and checks.
        rewards.RewardsBtn!.SetActive(true);
        rewards.canShowReward = true;

        bottle.Launch(Vector3.UnitY);

        Assert.False(rewards.RewardsBtn.ActiveSelf);
        Assert.False(rewards.canShowReward);
    }
}
