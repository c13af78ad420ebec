using Zelvorin.Engine.Audio;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Input;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Randomness;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.Storage;
using Zelvorin.Engine.Timing;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;

namespace Zelvorin.Engine;

/// <summary>
/// The world a game runs in: time, random draws, input, physics, audio, stored settings, log, resources,
/// platform services and the loaded scene. One per game world; everything the game treats as static lives here.
/// <para>
/// Frame order (<see cref="Tick"/>): input snapshot → interface pointer events → fixed physics steps, each
/// followed by its contact callbacks → <c>Start</c> of new components → <c>Update</c> → sequences → tweens →
/// <c>LateUpdate</c> → audio clock → deferred scene load. The host renders after the tick.
/// </para>
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly Dictionary<int, SceneDefinition> _scenes = new();
    private int? _pendingScene;
    private float _physicsAccumulator;

    /// <summary>The runtime game code reaches through static accessors; set by <see cref="MakeCurrent"/>.</summary>
    public static Runtime Current { get; private set; } = null!;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = new GameLog();
        foreach (var sink in options.LogSinks) Log.Attach(sink);
        Time = new GameTime();
        Random = new GameRandom(options.Seed);
        Input = new InputState();
        Store = options.Store ?? new MemoryKeyValueStore();
        Resources = new ResourceCatalog(Log);
        Sequences = new SequenceRunner(Log);
        Tweens = new TweenEngine(Log);
        Physics3D = new PhysicsWorld3D();
        Physics2D = new PhysicsWorld2D();
        UI = new UIEventSystem(this);
        Audio = new AudioSystem(options.AudioBackend ?? new SilentAudioBackend(), Log);
        Scene = new Scene.Scene(this, -1, "");
        MakeCurrent();
    }

    public GameLog Log { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public InputState Input { get; }
    public IKeyValueStore Store { get; }
    public ResourceCatalog Resources { get; }
    public SequenceRunner Sequences { get; }
    public TweenEngine Tweens { get; }
    public PhysicsWorld3D Physics3D { get; }
    public PhysicsWorld2D Physics2D { get; }
    public UIEventSystem UI { get; }
    public AudioSystem Audio { get; }
    public ScreenInfo Screen { get; } = new();
    public RuntimeStatics Statics { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public Scene.Scene Scene { get; }

    /// <summary>Makes this the runtime that static game accessors answer from.</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>How many scenes have loaded so far; a host compares it between frames to notice a load.</summary>
    public int SceneLoadCount { get; private set; }

    /// <summary>How many levels the game has built; a host compares it between frames to count those frames apart.</summary>
    public int LevelBuildCount { get; private set; }

    /// <summary>
    /// The game built a level in this frame: a load behind the level's start, which may allocate. Measurements count
    /// such frames apart from play.
    /// </summary>
    public void NoteLevelBuilt() => LevelBuildCount++;

    /// <summary>Whether a menu covers the play (kept by the game's screens); measurements count its frames apart from play.</summary>
    public bool MenuShowing { get; set; }

    public void AddScene(SceneDefinition definition) => _scenes[definition.BuildIndex] = definition;

    /// <summary>Loads a scene by build index at the end of the current frame (now, when called between frames).</summary>
    public void LoadScene(int buildIndex)
    {
        if (!_scenes.ContainsKey(buildIndex))
        {
            Log.Error("LoadScene: no scene with build index " + buildIndex);
            return;
        }
        _pendingScene = buildIndex;
        if (!_inTick) ApplyPendingScene();
    }

    private bool _inTick;
    private bool _freshStart;

    /// <summary>
    /// Loads a scene as a new start of the game would: every object goes, those kept across scenes too, and the
    /// per-runtime statics (singleton caches and their quitting marks) begin again. Deferred as <see cref="LoadScene"/>.
    /// </summary>
    public void RestartInScene(int buildIndex)
    {
        _freshStart = _scenes.ContainsKey(buildIndex);
        LoadScene(buildIndex);
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> real time. Called by the host once per frame.</summary>
    public void Tick(float realSeconds)
    {
        MakeCurrent();
        _inTick = true;
        Time.Advance(realSeconds);
        Input.Snapshot();
        UI.Process();

        _physicsAccumulator += Time.DeltaTime;
        var fixedStep = Time.FixedDeltaTime;
        var steps = 0;
        while (_physicsAccumulator >= fixedStep - 1e-6f && steps < 4)
        {
            Physics3D.Step(fixedStep);
            Physics3D.DispatchContacts();
            Physics2D.Step(fixedStep);
            Physics2D.DispatchContacts();
            _physicsAccumulator -= fixedStep;
            steps++;
        }
        if (steps == 4) _physicsAccumulator = 0f; // too far behind: drop time rather than spiral

        Scene.RunStarts();
        Scene.RunUpdates();
        Sequences.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
        Tweens.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
        Scene.RunLateUpdates();
        Audio.Advance(Time.UnscaledDeltaTime);
        Scene.Compact();
        _inTick = false;
        ApplyPendingScene();
    }

    /// <summary>The game asked to end; the host stops after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("Quit requested");
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused) => Scene.BroadcastPause(paused);

    public void SetFocused(bool focused) => Scene.BroadcastFocus(focused);

    internal void OnObjectDestroyed(SceneObject obj)
    {
        Tweens.OnObjectDestroyed(obj);
        Scene.NoteDestroyed();
    }

    private void ApplyPendingScene()
    {
        if (_pendingScene is not { } index) return;
        _pendingScene = null;
        var definition = _scenes[index];
        var fresh = _freshStart;
        _freshStart = false;
        Scene.Reset(definition.BuildIndex, definition.Name, keepPersistent: !fresh);
        // After the objects went: their destruction marks the old statics, which the new start must not see.
        if (fresh) Statics.Clear();
        SceneLoadCount++;
        Log.Info($"Scene loaded: {definition.Name}");
        definition.Build(Scene);
        Scene.WarmUpComponentTypes();
    }

    public void Dispose() => Physics3D.Dispose();
}
