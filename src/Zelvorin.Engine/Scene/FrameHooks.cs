using System.Collections.Concurrent;
using System.Reflection;

namespace Zelvorin.Engine.Scene;

/// <summary>
/// Which per-frame hooks a component class overrides, looked up once per class: the scene walks only the components
/// that have something to do each frame.
/// </summary>
internal static class FrameHooks
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> ByType = new();

    public static (bool Update, bool LateUpdate) Of(Type type) =>
        ByType.GetOrAdd(type, static t => (Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate))));

    // The most derived declaration of the hook: the base class's own unless some class on the way overrides it.
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
}
