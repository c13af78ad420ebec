using Zelvorin.Engine.Audio;

namespace Zelvorin.Game.content.audio;

/// <summary>Sounds of the menus and buttons: short, quiet, never tiring when heard a hundred times.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft pop: a falling sine blip with a breath of clicky noise on top.</summary>
    public static AudioClip Button()
    {
        var buffer = new SoundBuffer(0.09f);
        buffer.Tone(0f, 0.09f, 900f, 420f, 1f, Envelope.Hit(0.002f, 0.018f));
        buffer.Noise(0f, 0.02f, 0.5f, Envelope.Hit(0.0005f, 0.004f), FilterSweep.Fixed(FilterMode.BandPass, 3200f, 1.5f), new NoiseSource(11));
        return buffer.ToClip("button", 0.55f);
    }

    /// <summary>A wooden tick: the two ringing modes of a small block, struck.</summary>
    public static AudioClip RandomTick()
    {
        var buffer = new SoundBuffer(0.07f);
        buffer.Tone(0f, 0.07f, 1150f, 1100f, 1f, Envelope.Hit(0.0005f, 0.012f));
        buffer.Tone(0f, 0.07f, 2950f, 2900f, 0.45f, Envelope.Hit(0.0005f, 0.006f));
        buffer.Noise(0f, 0.015f, 0.6f, Envelope.Hit(0.0003f, 0.002f), FilterSweep.Fixed(FilterMode.BandPass, 1800f, 2f), new NoiseSource(17));
        return buffer.ToClip("random tick", 0.6f);
    }

    /// <summary>A low double buzz: two short bursts of a square and a slightly sharp saw beating against it, dulled by a low-pass.</summary>
    public static AudioClip Error()
    {
        var buffer = new SoundBuffer(0.42f);
        foreach (var start in new[] { 0f, 0.22f })
        {
            var buzz = Envelope.Held(0.008f, 0.03f);
            buffer.Tone(start, 0.17f, 110f, 104f, 0.5f, buzz, Waveform.Square);
            buffer.Tone(start, 0.17f, 116f, 110f, 0.35f, buzz, Waveform.Saw);
        }
        // The raw square is harsh; dulled, it reads as "no" rather than as an alarm.
        buffer.LowPass(1400f);
        return buffer.ToClip("error", 0.7f);
    }

    /// <summary>A two-tone chime: a bell and another a fourth above it.</summary>
    public static AudioClip Notification()
    {
        var buffer = new SoundBuffer(0.9f);
        buffer.Bell(0f, 0.6f, Note.Hz(Note.E6), 0.8f, 0.22f);
        buffer.Bell(0.16f, 0.74f, Note.Hz(Note.A6), 0.8f, 0.28f);
        return buffer.ToClip("notification", 0.75f);
    }

    /// <summary>A single clear chime.</summary>
    public static AudioClip ShortNotification()
    {
        var buffer = new SoundBuffer(0.45f);
        buffer.Bell(0f, 0.45f, Note.Hz(Note.C6), 1f, 0.14f);
        return buffer.ToClip("short notification", 0.7f);
    }
}
