using Zelvorin.Engine;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.audio;
using Zelvorin.Game.content.social;

namespace Zelvorin.Game.scenes;

/// <summary>
/// The game's two scenes. The host calls <see cref="Register"/> and then loads scene 0: the splash, which loads the
/// game scene two seconds later.
/// </summary>
public static class GameScenes
{
    public const int SplashIndex = 0;
    public const int GameIndex = 1;

    public static void Register(Runtime runtime, GameSettings settings)
    {
        runtime.Input.DeveloperKeys = settings.DeveloperKeys;
        // The sounds are first needed by the game scene: synthesizing them meanwhile keeps them off the first frame.
        _ = Task.Run(() => GameSounds.Shared);
        var art = GameArt.Shared;
        // The arcade's pictures too, drawn during the splash once the splash's own are done.
        _ = Task.Run(() => SocialArt.Shared);
        runtime.Log.Info("Pictures drawn in " + art.DrawMilliseconds.ToString("F0") + " ms");
        runtime.AddScene(new SceneDefinition(SplashIndex, SplashScene.Name, scene => SplashScene.Build(scene, art)));
        var modes = new PlayedMode(settings.UseStoredMode ? null : settings.Mode);
        runtime.AddScene(new SceneDefinition(GameIndex, GameScene.Name,
            scene => GameScene.Build(scene, settings with { Mode = modes.Current(runtime) }, modes, art, GameSounds.Shared)));
    }
}
