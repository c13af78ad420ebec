namespace Zelvorin.Engine.Audio;

/// <summary>A sound device that makes no sound: for tests, headless runs and machines without an audio device.
/// The audio system still keeps every source's state, so the game behaves as with a device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop) { }
    public void Stop(int voice) { }
    public void SetParameters(int voice, float volume, float pitch) { }
}
