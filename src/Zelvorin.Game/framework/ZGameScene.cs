using Zelvorin.Engine.Scene;
using Zelvorin.Game.effects;

namespace Zelvorin.Game.framework;

/// <summary>
/// Receiver of button presses, on the root object of a screen's buttons: a screen controller derives from it.
/// </summary>
public abstract class ZGameScene : Component
{
    public abstract void OnButtonUp(ZButton button);

    public abstract void OnButtonDown(ZButton button);
}
