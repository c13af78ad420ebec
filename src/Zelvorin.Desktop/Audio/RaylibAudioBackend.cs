using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zelvorin.Engine.Audio;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Audio;

/// <summary>
/// Plays the game's voices on the window's audio device. Each clip becomes one device sound, uploaded once as
/// 16-bit PCM; each voice plays an alias of it, so many voices share one copy of the samples. A start part-way
/// into a clip plays an alias of a sound cut from that point; cuts are kept per clip and start, so the excerpts a
/// game repeats (the food hits start at whole seconds) are uploaded once. Raylib sounds do not loop, so a looping
/// voice that ran out is started again from the top in <see cref="Update"/>.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed class ClipSound(Sound sound, short[] pcm, int sampleRate)
    {
        private readonly Dictionary<int, Sound> _cuts = new();

        public Sound Sound { get; } = sound;
        public short[] Pcm { get; } = pcm;
        public IEnumerable<Sound> Cuts => _cuts.Values;

        /// <summary>The clip from <paramref name="startFrame"/> on, uploaded the first time it is asked for.</summary>
        public Sound CutFrom(int startFrame)
        {
            if (_cuts.TryGetValue(startFrame, out var cut)) return cut;
            cut = Upload(Pcm.AsSpan(startFrame), sampleRate);
            _cuts[startFrame] = cut;
            return cut;
        }
    }

    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Alias;
        public Sound? Cut;
        public bool Looping;
        public bool Active;
        public Sound Current => Cut ?? Alias;
    }

    private readonly List<Voice> _voices = new();
    // Keyed here rather than on the clip: clips are shared by the whole process, device sounds belong to this device.
    private readonly Dictionary<AudioClip, ClipSound> _clipSounds = new(ReferenceEqualityComparer.Instance);

    private RaylibAudioBackend() { }

    /// <summary>The device backend, or a silent one (with one log line) when the machine has no sound device.</summary>
    public static IAudioBackend Open(GameLog log)
    {
        if (MayHaveDevice())
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.AttachAudioMixedProcessor(&LimitMixedOutput);
                return new RaylibAudioBackend();
            }
        }
        log.Warning("Audio: no sound device; the game runs silent");
        return new SilentAudioBackend();
    }

    /// <summary>The device's mix, as its stereo frames leave for the speakers (on the device's thread).</summary>
    private static readonly OutputLimiter Limiter = new(DeviceSampleRate);
    /// <summary>The device layer's usual rate; the limiter's recovery time only roughly depends on it.</summary>
    private const int DeviceSampleRate = 48000;
    private const int DeviceChannels = 2;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void LimitMixedOutput(void* buffer, uint frames) =>
        Limiter.Process(new Span<float>(buffer, (int)frames * DeviceChannels), DeviceChannels);

    /// <summary>
    /// False only on a Linux machine with neither a sound card nor a sound server: asking the device layer there
    /// just fills the terminal with its failures.
    /// </summary>
    private static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return true;
        return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
    }

    public void Play(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop)
    {
        var v = VoiceAt(voice);
        StopSound(v);
        var clipSound = ClipSoundOf(clip);
        if (!ReferenceEquals(v.Clip, clip))
        {
            if (v.Clip != null) Raylib.UnloadSoundAlias(v.Alias);
            v.Alias = Raylib.LoadSoundAlias(clipSound.Sound);
            v.Clip = clip;
        }
        var startFrame = (int)(fromSeconds * clip.SampleRate);
        if (startFrame > 0 && startFrame < clipSound.Pcm.Length) v.Cut = Raylib.LoadSoundAlias(clipSound.CutFrom(startFrame));
        v.Looping = loop;
        v.Active = true;
        Apply(v, volume, pitch);
        Raylib.PlaySound(v.Current);
    }

    public void Stop(int voice)
    {
        if (voice < 0 || voice >= _voices.Count) return;
        var v = _voices[voice];
        v.Active = false;
        StopSound(v);
    }

    public void SetParameters(int voice, float volume, float pitch)
    {
        if (voice < 0 || voice >= _voices.Count || _voices[voice].Clip == null) return;
        Apply(_voices[voice], volume, pitch);
    }

    private static void Apply(Voice v, float volume, float pitch)
    {
        Raylib.SetSoundVolume(v.Alias, volume);
        Raylib.SetSoundPitch(v.Alias, pitch);
        if (v.Cut is { } cut)
        {
            Raylib.SetSoundVolume(cut, volume);
            Raylib.SetSoundPitch(cut, pitch);
        }
    }

    /// <summary>Once per frame: restarts looping voices that reached their end.</summary>
    public void Update()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (!v.Active || !v.Looping || Raylib.IsSoundPlaying(v.Current)) continue;
            if (v.Cut is { } cut)
            {
                // The cut part has played; from here on the loop is the whole clip.
                Raylib.UnloadSoundAlias(cut);
                v.Cut = null;
            }
            Raylib.PlaySound(v.Alias);
        }
    }

    private Voice VoiceAt(int index)
    {
        while (_voices.Count <= index) _voices.Add(new Voice());
        return _voices[index];
    }

    private static void StopSound(Voice v)
    {
        if (v.Clip == null) return;
        Raylib.StopSound(v.Alias);
        if (v.Cut is { } cut)
        {
            Raylib.StopSound(cut);
            Raylib.UnloadSoundAlias(cut);
            v.Cut = null;
        }
    }

    private ClipSound ClipSoundOf(AudioClip clip)
    {
        if (_clipSounds.TryGetValue(clip, out var existing)) return existing;
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        var made = new ClipSound(Upload(pcm, clip.SampleRate), pcm, clip.SampleRate);
        _clipSounds[clip] = made;
        return made;
    }

    private static Sound Upload(ReadOnlySpan<short> pcm, int sampleRate)
    {
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)sampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices)
        {
            StopSound(v);
            if (v.Clip != null) Raylib.UnloadSoundAlias(v.Alias);
        }
        foreach (var clipSound in _clipSounds.Values)
        {
            foreach (var cut in clipSound.Cuts) Raylib.UnloadSound(cut);
            Raylib.UnloadSound(clipSound.Sound);
        }
        Raylib.DetachAudioMixedProcessor(&LimitMixedOutput);
        Raylib.CloseAudioDevice();
    }
}
