namespace Zelvorin.Engine.Tweens;

/// <summary>Advances every running tween once per frame. (Being written: see Tweens/.)</summary>
public sealed class TweenEngine
{
    internal void Advance(float scaledDelta, float realDelta) { }

    internal void OnObjectDestroyed(Scene.SceneObject obj) { }
}
