namespace Zelvorin.Engine.Audio;

/// <summary>
/// The sound device under the audio system. The desktop plays through the window's audio device; tests and
/// machines without a device use a silent backend, and the game runs the same.
/// (Members are being written with the audio system.)
/// </summary>
public interface IAudioBackend
{
}
