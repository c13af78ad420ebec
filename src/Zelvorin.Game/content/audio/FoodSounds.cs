using Zelvorin.Engine.Audio;

namespace Zelvorin.Game.content.audio;

/// <summary>Sounds of the fork going into food.</summary>
internal static class FoodSounds
{
    /// <summary>
    /// A run of squishy stabs, about 4.5 s long. A stab begins right on each whole second (so an excerpt played from
    /// second 1, 2 or 3 starts on its hit with no delay) with a smaller squish after it that dies before the half second
    /// ends; further stabs sit half-way between so the clip heard whole is an even run of hits.
    /// </summary>
    public static AudioClip Dumpa()
    {
        var buffer = new SoundBuffer(4.5f);
        var noise = new NoiseSource(61);
        for (var second = 0; second <= 3; second++)
        {
            Stab(buffer, second + 0.002f, 1f, noise);
            Squish(buffer, second + 0.3f, 0.16f, 0.35f, noise);
            Stab(buffer, second + 0.56f, 0.8f, noise);
        }
        Stab(buffer, 4.02f, 0.9f, noise);
        return buffer.ToClip("dumpa", 0.85f);
    }

    /// <summary>Tines piercing a skin (a bright tick), a low thump of the body, and the wet squelch after it.</summary>
    private static void Stab(SoundBuffer buffer, float at, float strength, NoiseSource noise)
    {
        buffer.Noise(at, 0.03f, 0.5f * strength, Envelope.Hit(0.0005f, 0.005f),
            FilterSweep.Fixed(FilterMode.BandPass, noise.Range(1800f, 2600f), 1.1f), noise);
        buffer.Tone(at, 0.16f, noise.Range(130f, 160f), 55f, 0.45f * strength, Envelope.Hit(0.002f, 0.045f));
        Squish(buffer, at + 0.004f, 0.27f, strength, noise);
    }

    /// <summary>Wet squelch: noise through a ringing low-pass that falls in pitch while it wobbles fast up and down.</summary>
    private static void Squish(SoundBuffer buffer, float at, float duration, float strength, NoiseSource noise)
    {
        var sweep = new FilterSweep(FilterMode.LowPass, noise.Range(1500f, 2100f), noise.Range(220f, 300f), 7f,
            WobbleHz: noise.Range(20f, 30f), WobbleOctaves: 0.55f);
        buffer.Noise(at, duration, 1.4f * strength, Envelope.Hit(0.006f, duration * 0.32f), sweep, noise);
    }
}
