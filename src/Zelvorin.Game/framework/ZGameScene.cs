using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.framework;

/// <summary>
/// Receiver of button presses, on the root object of a screen's buttons: a screen controller derives from it.
/// The pressed button arrives as its scene object until the game's own button component exists.
/// </summary>
public abstract class ZGameScene : Component
{
    public abstract void OnButtonUp(SceneObject button);

    public abstract void OnButtonDown(SceneObject button);
}
