namespace Zelvorin.Engine.Audio;

/// <summary>The sound sources of a runtime and its audio clock. (Being written.)</summary>
public sealed class AudioSystem
{
    internal void Advance(float realDelta) { }
}
