namespace Zelvorin.Engine.Audio;

/// <summary>
/// The sound device under the audio system, one voice per AudioSource. The desktop plays through
/// the window's audio device; tests and machines without one use a silent backend, and the game
/// runs the same: play positions and ends are kept by the audio system, not read back from the device.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> on the voice of source <paramref name="voice"/> from
    /// <paramref name="fromSeconds"/>, at a volume in [0, 1] and a pitch (1 normal), looping or not.</summary>
    void Play(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop);

    /// <summary>Stops the voice; nothing happens when it is silent.</summary>
    void Stop(int voice);

    /// <summary>Changes volume and pitch of a sounding voice.</summary>
    void SetParameters(int voice, float volume, float pitch);
}
