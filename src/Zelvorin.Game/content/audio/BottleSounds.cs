using Zelvorin.Engine.Audio;

namespace Zelvorin.Game.content.audio;

/// <summary>Sounds of the flipped bottle: air moving past it, hollow plastic knocking.</summary>
internal static class BottleSounds
{
    /// <summary>Air rushing past: band-passed noise sweeping up through the voice range and fading.</summary>
    public static AudioClip Swoosh()
    {
        var buffer = new SoundBuffer(0.5f);
        var noise = new NoiseSource(41);
        buffer.Noise(0f, 0.5f, 1f, new Envelope(0.18f, 0.12f, 0.12f), new FilterSweep(FilterMode.BandPass, 350f, 4200f, 1.4f), noise);
        buffer.Noise(0f, 0.5f, 0.35f, new Envelope(0.2f, 0.1f, 0.12f), new FilterSweep(FilterMode.LowPass, 300f, 900f), noise);
        return buffer.ToClip("swoosh", 0.75f);
    }

    /// <summary>A flick of the thumb on plastic, then the bottle whooshing up and over.</summary>
    public static AudioClip Flip()
    {
        var buffer = new SoundBuffer(0.5f);
        var noise = new NoiseSource(43);
        PlasticKnock(buffer, 0f, 780f, 0.9f, noise);
        buffer.Noise(0.03f, 0.45f, 0.8f, new Envelope(0.12f, 0.14f, 0.1f), new FilterSweep(FilterMode.BandPass, 600f, 2600f, 1.6f), noise);
        return buffer.ToClip("bottle flip", 0.75f);
    }

    /// <summary>A spinning whirr: air and a low hum pulsing with each turn, spinning up a little.</summary>
    public static AudioClip HoldRotate()
    {
        var buffer = new SoundBuffer(0.9f);
        var noise = new NoiseSource(47);
        var held = Envelope.Held(0.08f, 0.18f);
        buffer.Noise(0f, 0.9f, 1f, held, new FilterSweep(FilterMode.BandPass, 650f, 950f, 3f), noise, tremoloHz: 12f, tremoloDepth: 0.75f);
        buffer.Tone(0f, 0.9f, 170f, 230f, 0.25f, held, Waveform.Triangle, tremoloHz: 12f, tremoloDepth: 0.6f);
        return buffer.ToClip("bottle hold rotate", 0.65f);
    }

    /// <summary>A bottle hitting the floor: a dull thud and a burst of noise, then hollow clattering bounces.</summary>
    public static AudioClip Crash()
    {
        var buffer = new SoundBuffer(0.8f);
        var noise = new NoiseSource(53);
        buffer.Tone(0f, 0.3f, 95f, 40f, 0.9f, Envelope.Hit(0.002f, 0.09f));
        buffer.Noise(0f, 0.25f, 0.8f, Envelope.Hit(0.001f, 0.06f), new FilterSweep(FilterMode.LowPass, 2800f, 500f), noise);
        // Each bounce comes sooner and softer than the one before, as a bottle settling does.
        var at = 0.02f;
        var gap = 0.11f;
        var strength = 0.8f;
        for (var bounce = 0; bounce < 6; bounce++)
        {
            PlasticKnock(buffer, at, noise.Range(480f, 1100f), strength, noise);
            at += gap;
            gap *= 0.78f;
            strength *= 0.8f;
        }
        return buffer.ToClip("bottle crash", 0.85f);
    }

    /// <summary>Hollow plastic struck once: two ringing modes and a click of contact.</summary>
    private static void PlasticKnock(SoundBuffer buffer, float at, float hz, float amplitude, NoiseSource noise)
    {
        buffer.Tone(at, 0.09f, hz, hz * 0.97f, amplitude * 0.6f, Envelope.Hit(0.0005f, 0.018f));
        buffer.Tone(at, 0.06f, hz * 2.3f, hz * 2.25f, amplitude * 0.3f, Envelope.Hit(0.0005f, 0.008f));
        buffer.Noise(at, 0.02f, amplitude * 0.5f, Envelope.Hit(0.0003f, 0.003f), FilterSweep.Fixed(FilterMode.BandPass, 2600f, 1.2f), noise);
    }
}
