using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.framework;

/// <summary>The splash scene's timer: two seconds after its first frame it loads the game scene.</summary>
public sealed class ZSplash : Component
{
    /// <summary>Build index of the game scene.</summary>
    public const int GameSceneIndex = 1;

    /// <summary>How long the splash shows, seconds.</summary>
    public const float ShowSeconds = 2f;

    protected override void Start() =>
        Runtime.Tweens.DelayedCall(ShowSeconds, () => Runtime.LoadScene(GameSceneIndex), GameObject);
}
