using Zelvorin.Engine.Audio;

namespace Zelvorin.Game.content.audio;

/// <summary>Sounds of winning, earning and unlocking: bright, major, rising.</summary>
internal static class RewardSounds
{
    /// <summary>A quick rising arpeggio of plucked notes.</summary>
    public static AudioClip Bonus()
    {
        var buffer = new SoundBuffer(0.6f);
        Arpeggio(buffer, 0f, 0.065f, 0.3f, [Note.C5, Note.E5, Note.G5, Note.C6]);
        return buffer.ToClip("bonus", 0.8f);
    }

    /// <summary>A rising whine that speeds up its wobble as it charges, with a click of arrival at the top.</summary>
    public static AudioClip QuickCharge()
    {
        var buffer = new SoundBuffer(0.75f);
        buffer.Tone(0f, 0.7f, 260f, 1900f, 0.45f, new Envelope(0.06f, 0f, 0.12f), Waveform.Saw, vibratoHz: 11f, vibratoDepth: 0.012f);
        buffer.Tone(0f, 0.7f, 520f, 3800f, 0.25f, new Envelope(0.1f, 0f, 0.12f), Waveform.Triangle, tremoloHz: 18f, tremoloDepth: 0.4f);
        buffer.LowPass(5000f);
        buffer.Bell(0.62f, 0.13f, 2400f, 0.35f, 0.04f);
        return buffer.ToClip("quick charge", 0.7f);
    }

    /// <summary>A small fanfare: two pick-up notes, then a held brassy major chord.</summary>
    public static AudioClip Unlock()
    {
        var buffer = new SoundBuffer(1.2f);
        Brass(buffer, 0f, 0.11f, Note.G4, 0.5f);
        Brass(buffer, 0.12f, 0.11f, Note.C5, 0.5f);
        foreach (var note in new[] { Note.C5, Note.E5, Note.G5, Note.C6 }) Brass(buffer, 0.25f, 0.92f, note, 0.32f);
        buffer.LowPass(4200f);
        return buffer.ToClip("unlock", 0.8f);
    }

    /// <summary>A till: the drawer's mechanical clack, then a bright ching of coin-like metal, and a second smaller coin.</summary>
    public static AudioClip Cash()
    {
        var buffer = new SoundBuffer(0.8f);
        var noise = new NoiseSource(23);
        buffer.Noise(0f, 0.05f, 0.9f, Envelope.Hit(0.001f, 0.012f), FilterSweep.Fixed(FilterMode.BandPass, 900f, 1.2f), noise);
        buffer.Tone(0f, 0.05f, 420f, 300f, 0.4f, Envelope.Hit(0.001f, 0.01f));
        Coin(buffer, 0.06f, 0.74f, 2093f, 0.7f);
        Coin(buffer, 0.15f, 0.6f, 2637f, 0.45f);
        return buffer.ToClip("cash", 0.8f);
    }

    /// <summary>A bright major arpeggio up to a held top note.</summary>
    public static AudioClip Success()
    {
        var buffer = new SoundBuffer(0.9f);
        Arpeggio(buffer, 0f, 0.07f, 0.35f, [Note.C5, Note.E5, Note.G5, Note.C6]);
        buffer.Bell(0.28f, 0.62f, Note.Hz(Note.E6), 0.45f, 0.22f, ratio: 2f, brightness: 1.2f);
        return buffer.ToClip("success", 0.8f);
    }

    /// <summary>A longer success: a two-octave run, a shimmering chord, and sparkles scattered over the top.</summary>
    public static AudioClip SpecialSuccess()
    {
        var buffer = new SoundBuffer(2f);
        Arpeggio(buffer, 0f, 0.06f, 0.32f, [Note.C5, Note.E5, Note.G5, Note.C6, Note.E6, Note.G6]);
        foreach (var note in new[] { Note.C5, Note.G5, Note.C6, Note.E6 })
            buffer.Tone(0.36f, 1.6f, Note.Hz(note), Note.Hz(note), 0.18f, new Envelope(0.05f, 0.9f, 0.3f), Waveform.Triangle,
                vibratoHz: 5.5f, vibratoDepth: 0.004f);
        var sparkle = new NoiseSource(31);
        for (var i = 0; i < 14; i++)
        {
            var at = 0.3f + i * 0.1f + sparkle.Range(-0.03f, 0.03f);
            buffer.Bell(at, 0.3f, sparkle.Range(3000f, 6500f), 0.18f * (1f - i / 18f), 0.06f, ratio: 1.41f, brightness: 1.5f);
        }
        buffer.Noise(0.3f, 1.5f, 0.05f, new Envelope(0.2f, 0.6f, 0.3f), FilterSweep.Fixed(FilterMode.HighPass, 7000f), sparkle);
        return buffer.ToClip("special success", 0.8f);
    }

    /// <summary>A short jingle: three quick notes and a rounding chord with a little vibrato.</summary>
    public static AudioClip LevelFinish()
    {
        var buffer = new SoundBuffer(1.1f);
        Arpeggio(buffer, 0f, 0.1f, 0.2f, [Note.G5, Note.A5, Note.B5]);
        foreach (var note in new[] { Note.C6, Note.E6, Note.G6 })
            buffer.Tone(0.3f, 0.8f, Note.Hz(note), Note.Hz(note), 0.28f, new Envelope(0.01f, 0.45f, 0.15f), Waveform.Triangle,
                vibratoHz: 6f, vibratoDepth: 0.005f);
        buffer.Bell(0.3f, 0.5f, Note.Hz(Note.C7), 0.2f, 0.15f, ratio: 2f, brightness: 1f);
        return buffer.ToClip("level finish", 0.8f);
    }

    /// <summary>Plucked notes, one every <paramref name="spacing"/> seconds, each ringing <paramref name="ring"/> seconds.</summary>
    private static void Arpeggio(SoundBuffer buffer, float start, float spacing, float ring, int[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Note.Hz(notes[i]);
            var at = start + i * spacing;
            buffer.Tone(at, ring, hz, hz, 0.5f, Envelope.Hit(0.003f, ring * 0.35f), Waveform.Triangle);
            buffer.Tone(at, ring, hz * 2f, hz * 2f, 0.15f, Envelope.Hit(0.003f, ring * 0.2f));
        }
    }

    private static void Brass(SoundBuffer buffer, float start, float duration, int note, float amplitude)
    {
        var hz = Note.Hz(note);
        buffer.Tone(start, duration, hz * 0.98f, hz, amplitude, new Envelope(0.025f, 0f, Math.Min(0.2f, duration * 0.3f)), Waveform.Saw,
            vibratoHz: 5f, vibratoDepth: 0.003f);
    }

    /// <summary>Struck thin metal: inharmonic partials, the higher dying first.</summary>
    private static void Coin(SoundBuffer buffer, float start, float duration, float hz, float amplitude)
    {
        buffer.Bell(start, duration, hz, amplitude * 0.6f, 0.22f, ratio: 1.41f, brightness: 1.8f);
        buffer.Tone(start, duration, hz * 2.76f, hz * 2.76f, amplitude * 0.25f, Envelope.Hit(0.001f, 0.09f));
        buffer.Tone(start, duration, hz * 5.4f, hz * 5.4f, amplitude * 0.12f, Envelope.Hit(0.001f, 0.04f));
    }
}
