/*
 * Checks the splash's two-second wait from both sides: at 60 frames a second, 118 frames are 1.97
 * seconds and 122 are 2.03, so the change of scene must fall between them.
 */
using Zelvorin.Game.scenes;

namespace Zelvorin.Tests.Scenes;

public sealed class SplashSceneTests
{
    [Fact]
    public void The_splash_loads_the_game_scene_two_seconds_after_it_starts_and_not_before()
    {
        using var world = new SceneWorld();
        world.Runtime.LoadScene(GameScenes.SplashIndex);

        world.Frames(118);
        Assert.Equal(GameScenes.SplashIndex, world.Runtime.Scene.BuildIndex);

        world.Frames(4);
        Assert.Equal(GameScenes.GameIndex, world.Runtime.Scene.BuildIndex);
        Assert.NotNull(world.Runtime.Scene.Find("ZGameMgr"));
        Assert.Null(world.Runtime.Scene.Find("Splash"));
    }
}
