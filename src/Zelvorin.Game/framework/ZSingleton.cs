using Zelvorin.Engine;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.framework;

/// <summary>
/// Base of a component of which one instance exists; others reach it through <see cref="Instance"/>, which
/// finds it in the scene or creates it. Its cache and quitting flag live per runtime (see <see cref="RuntimeStatics"/>).
/// </summary>
public abstract class ZSingleton<T> : Component, ISceneSingleton where T : ZSingleton<T>, new()
{
    private sealed class State
    {
        public readonly object Lock = new();
        public T? Instance;
        public bool ApplicationIsQuitting;
    }

    private static State Shared => Runtime.Current.Statics.Get<State>();

    /// <summary>The one instance; nothing once any instance of T has been destroyed.</summary>
    public static T? Instance
    {
        get
        {
            var state = Shared;
            var log = Runtime.Current.Log;
            if (state.ApplicationIsQuitting)
            {
                log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (state.Lock)
            {
                if (state.Instance == null || state.Instance.IsDestroyed) state.Instance = FindOrCreate(log);
                return state.Instance;
            }
        }
    }

    private static T FindOrCreate(Engine.Diagnostics.GameLog log)
    {
        var scene = Runtime.Current.Scene;
        var found = new List<T>();
        scene.FindComponents(found);
        if (found.Count > 1)
        {
            log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
            return found[0];
        }
        if (found.Count == 0)
        {
            var obj = scene.CreateObject("(singleton) " + typeof(T).Name);
            var created = obj.AddComponent<T>();
            obj.PersistAcrossScenes = true;
            log.Info($"[Singleton] An instance of {(typeof(T).Name)} is needed in the scene, so '{obj}' was created with PersistAcrossScenes.");
            return created;
        }
        log.Info($"[Singleton] Using instance already created: {(found[0].GameObject.Name)}");
        return found[0];
    }

    void ISceneSingleton.Claim() => _ = Instance;

    /// <summary>Derived classes that override this must call the base: it marks the class as quitting.</summary>
    protected override void OnDestroy() => Shared.ApplicationIsQuitting = true;
}
