using Zelvorin.Engine.Audio;
using Zelvorin.Game.content.audio;

namespace Zelvorin.Game.content.social;

/// <summary>The arcade's two clips: a rising sweep as it opens, the same falling as it closes.</summary>
internal static class ArcadeSounds
{
    public static AudioClip Open() => Sweep("arcade open", 380f, 980f, Note.Hz(Note.E6));

    public static AudioClip Close() => Sweep("arcade close", 900f, 340f, Note.Hz(Note.A5));

    private static AudioClip Sweep(string name, float fromHz, float toHz, float bellHz)
    {
        var buffer = new SoundBuffer(0.36f);
        buffer.Tone(0f, 0.2f, fromHz, toHz, 0.7f, Envelope.Held(0.01f, 0.08f), Waveform.Triangle);
        buffer.Bell(0.14f, 0.22f, bellHz, 0.5f, 0.12f);
        buffer.LowPass(5200f);
        return buffer.ToClip(name, 0.5f);
    }
}
