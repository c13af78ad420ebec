using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Audio;

/// <summary>
/// A voice that plays one <see cref="AudioClip"/> at a time. Its state (playing, play position, scheduled end) is
/// kept by the runtime's <see cref="AudioSystem"/>, which advances it once per frame and drives the sound device,
/// so the game sees the same state with or without a device.
/// <para>Changing <see cref="Clip"/> stops the source. <see cref="Play"/> starts from <see cref="Time"/> (0 unless set
/// since the last stop) and clears any scheduled end. A source whose object is inactive cannot play; disabling it stops it.</para>
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private float _time;
    private AudioSystem? _system;

    /// <summary>Index of this source's voice on the sound device; -1 until the source has woken.</summary>
    public int Voice { get; private set; } = -1;

    public bool IsPlaying { get; private set; }

    /// <summary>Audio-clock time (<see cref="AudioSystem.DspTime"/>, seconds) at which the sound stops; null when none.</summary>
    public double? ScheduledEnd { get; private set; }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Loudness in [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (IsPlaying) _system!.SetParameters(this);
        }
    }

    /// <summary>Playback speed, 1 normal; the play position advances by real time × pitch. Not below 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Max(0f, value);
            if (IsPlaying) _system!.SetParameters(this);
        }
    }

    /// <summary>Starts again from the beginning at the clip's end instead of stopping.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            if (IsPlaying) _system!.Restart(this);
        }
    }

    /// <summary>Play position in seconds of the clip, within [0, clip length]. Set it before <see cref="Play"/> to start
    /// part-way; setting it while playing seeks.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = _clip == null ? 0f : Math.Clamp(value, 0f, _clip.Length);
            if (IsPlaying) _system!.Restart(this);
        }
    }

    /// <summary>Starts the clip from <see cref="Time"/>, or from the beginning when already playing.</summary>
    public void Play()
    {
        if (_clip == null)
        {
            Runtime.Log.Warning("AudioSource on '" + Name + "' has no clip to play");
            return;
        }
        if (_system == null || !IsActiveAndEnabled)
        {
            Runtime.Log.Warning("AudioSource on '" + Name + "' cannot play while inactive");
            return;
        }
        if (IsPlaying) _time = 0f;
        ScheduledEnd = null;
        IsPlaying = true;
        _system.Restart(this);
    }

    /// <summary>Stops the sound and rewinds to 0.</summary>
    public void Stop()
    {
        _time = 0f;
        ScheduledEnd = null;
        if (!IsPlaying) return;
        IsPlaying = false;
        _system!.StopVoice(this);
    }

    /// <summary>Stops the playing sound when the audio clock reaches <paramref name="dspTime"/> (seconds on
    /// <see cref="AudioSystem.DspTime"/>); a time already past stops it at the next audio update.</summary>
    public void SetScheduledEndTime(double dspTime)
    {
        if (IsPlaying) ScheduledEnd = dspTime;
    }

    /// <summary>Called by the audio system each frame while playing: moves the position on by
    /// <paramref name="clipSeconds"/>, wrapping when looping. Answers false when a non-looping clip ran out.</summary>
    internal bool AdvancePosition(float clipSeconds)
    {
        var length = _clip!.Length;
        var next = _time + clipSeconds;
        if (next >= length)
        {
            if (!_loop || length <= 0f) return false;
            next %= length;
        }
        _time = next;
        return true;
    }

    /// <summary>The sound ran out or reached its scheduled end: stop without telling the system again.</summary>
    internal void Finish()
    {
        IsPlaying = false;
        _time = 0f;
        ScheduledEnd = null;
    }

    protected override void Awake()
    {
        _system = Runtime.Audio;
        Voice = _system.Register(this);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        _system?.Unregister(this);
        _system = null;
        Voice = -1;
    }
}
