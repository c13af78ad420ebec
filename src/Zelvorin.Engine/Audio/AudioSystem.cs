using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Engine.Audio;

/// <summary>
/// The sound sources of a runtime and its audio clock. Each <see cref="AudioSource"/> gets a voice index when it
/// wakes; once per frame (<see cref="Advance"/>, called by <see cref="Runtime.Tick"/> after <c>LateUpdate</c>) the
/// clock moves on by real time, every playing source's position by real time × pitch, and sources that reach their
/// clip's end (not looping) or their scheduled end stop. The backend only hears about starts, stops and parameter
/// changes, so a silent backend leaves the game's view of its sounds unchanged.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource?> _voices = new();
    private readonly Stack<int> _freeVoices = new();
    private readonly IAudioBackend _backend;
    private readonly GameLog _log;

    public AudioSystem(IAudioBackend backend, GameLog log)
    {
        _backend = backend;
        _log = log;
    }

    /// <summary>The audio clock in seconds since the runtime started; advances with real (unscaled) time.</summary>
    public double DspTime { get; private set; }

    /// <summary>Whether every sound is held where it is (a full-screen advert is up): voices fall silent, positions
    /// and the clock stand still, and sounds started meanwhile wait to sound until <see cref="Resume"/>.</summary>
    public bool Paused { get; private set; }

    /// <summary>Holds every playing sound where it is; see <see cref="Paused"/>.</summary>
    public void Pause()
    {
        if (Paused) return;
        Paused = true;
        for (var i = 0; i < _voices.Count; i++)
            if (_voices[i] is { IsPlaying: true } source) StopVoice(source);
    }

    /// <summary>Lets the held sounds go on from where they stood.</summary>
    public void Resume()
    {
        if (!Paused) return;
        Paused = false;
        for (var i = 0; i < _voices.Count; i++)
            if (_voices[i] is { IsPlaying: true } source) Restart(source);
    }

    internal void Advance(float realDelta)
    {
        if (Paused) return;
        if (realDelta < 0f) realDelta = 0f;
        var start = DspTime;
        var now = start + realDelta;
        DspTime = now;
        for (var i = 0; i < _voices.Count; i++)
        {
            var source = _voices[i];
            if (source == null || !source.IsPlaying) continue;
            var elapsed = realDelta;
            var reachesEnd = source.ScheduledEnd is { } end && end <= now;
            if (reachesEnd) elapsed = (float)Math.Max(0.0, source.ScheduledEnd!.Value - start);
            var stillSounding = source.AdvancePosition(elapsed * source.Pitch);
            if (reachesEnd || !stillSounding)
            {
                source.Finish();
                StopVoice(source);
            }
        }
    }

    internal int Register(AudioSource source)
    {
        if (_freeVoices.TryPop(out var voice))
        {
            _voices[voice] = source;
            return voice;
        }
        _voices.Add(source);
        return _voices.Count - 1;
    }

    internal void Unregister(AudioSource source)
    {
        var voice = source.Voice;
        if (voice < 0 || voice >= _voices.Count || !ReferenceEquals(_voices[voice], source)) return;
        _voices[voice] = null;
        _freeVoices.Push(voice);
    }

    /// <summary>(Re)starts the source's voice from its current position with its current settings.</summary>
    internal void Restart(AudioSource source)
    {
        if (Paused) return;
        try { _backend.Play(source.Voice, source.Clip!, source.Time, source.Volume, source.Pitch, source.Loop); }
        catch (Exception e) { _log.Error("Audio: could not play '" + source.Clip!.Name + "': " + e.Message); }
    }

    internal void StopVoice(AudioSource source)
    {
        try { _backend.Stop(source.Voice); }
        catch (Exception e) { _log.Error("Audio: could not stop voice " + source.Voice + ": " + e.Message); }
    }

    internal void SetParameters(AudioSource source)
    {
        if (Paused) return;
        try { _backend.SetParameters(source.Voice, source.Volume, source.Pitch); }
        catch (Exception e) { _log.Error("Audio: could not change voice " + source.Voice + ": " + e.Message); }
    }
}
