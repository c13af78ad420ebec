namespace Zelvorin.Game.content.audio;

/// <summary>Equal-tempered pitches by MIDI note number (A4 = 69 = 440 Hz), named where the jingles use them.</summary>
internal static class Note
{
    public const int G4 = 67, C5 = 72, E5 = 76, G5 = 79, A5 = 81, B5 = 83,
        C6 = 84, E6 = 88, G6 = 91, A6 = 93, C7 = 96;

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
