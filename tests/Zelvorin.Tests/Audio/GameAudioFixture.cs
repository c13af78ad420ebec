/*
 * Builds a headless runtime on a recording sound device, a memory log and a key-value store, then
 * adds the sound button, the player manager and the source manager to its scene. Tests trigger
 * sounds through Player or Mgr, advance time with Frames, and read the outcome from Backend, Log
 * or the sources themselves. Disposing the fixture disposes the runtime.
 */
using Zelvorin.Engine;
using Zelvorin.Engine.Audio;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Storage;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework.audio;

namespace Zelvorin.Tests.Audio;

/// <summary>A headless world with the game's two audio managers wired as the scene wires them.</summary>
internal sealed class GameAudioFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameAudioFixture(int seed = 1, IKeyValueStore? store = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, Store = Store, AudioBackend = Backend, LogSinks = [Log] });
        // Created before the player, whose initializer below takes this image as its audioButton.
        var button = Runtime.Scene.CreateObject("SoundButton").AddComponent<UIImage>();
        Player = Runtime.Scene.CreateObject("AudioPlayer").AddComponent(new AudioPlayerMgr
        {
            audioBtn = Clip("button", 0.1f),
            audioDumpaSfx = Clip("dumpa", 4.5f),
            audioCashSfx = Clip("cash", 0.8f),
            audioRandomTickSfx = Clip("tick", 0.07f),
            audioSuccess = Clip("success", 0.9f),
            muteIcon = MuteIcon,
            unMutedIcon = SoundOnIcon,
            audioButton = button,
        });
        Mgr = Runtime.Scene.CreateObject("Audio").AddComponent<ZAudioMgr>();
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the device, log and icons already
    /// exist when the runtime and player are built from them.
    /// </summary>
    public RecordingAudioBackend Backend { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public IKeyValueStore Store { get; }
    public Runtime Runtime { get; }
    public AudioPlayerMgr Player { get; }
    public ZAudioMgr Mgr { get; }
    public Picture MuteIcon { get; } = new("muted", 4, 4);
    public Picture SoundOnIcon { get; } = new("sound on", 4, 4);

    /// <summary>
    /// The samples are all zero, since tests need just a name and a length: 0.1 s gives 4410
    /// samples at 44100 a second.
    /// </summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 44100)], 44100);

    /// <summary>
    /// The query is lazy, so it reflects which sources are playing when it is enumerated, not when
    /// it is fetched.
    /// </summary>
    public IEnumerable<AudioSource> Playing => Mgr.m_listAudioSource.Where(s => s.IsPlaying);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(Frame);
    }

    public void Dispose() => Runtime.Dispose();
}
