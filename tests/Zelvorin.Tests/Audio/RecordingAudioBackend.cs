/*
 * Stores plays, stops and parameter changes in three separate lists and produces no sound. Within
 * a list, entries keep call order, so [^1] is the latest; the order between a play and a parameter
 * change is not recorded.
 */
using Zelvorin.Engine.Audio;

namespace Zelvorin.Tests.Audio;

/// <summary>A sound device that writes down what it was asked to do.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly record struct PlayCall(int Voice, AudioClip Clip, float From, float Volume, float Pitch, bool Loop);

    public List<PlayCall> Plays { get; } = new();
    public List<int> Stops { get; } = new();
    public List<(int Voice, float Volume, float Pitch)> Parameters { get; } = new();

    public void Play(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop) =>
        Plays.Add(new PlayCall(voice, clip, fromSeconds, volume, pitch, loop));

    public void Stop(int voice) => Stops.Add(voice);

    public void SetParameters(int voice, float volume, float pitch) => Parameters.Add((voice, volume, pitch));
}
