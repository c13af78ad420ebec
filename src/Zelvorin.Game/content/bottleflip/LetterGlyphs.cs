using System.Numerics;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The word a house spells, one letter per corner (a floor has four walls, so four letters), and each letter as
/// block strokes in a unit square (x right, y up): the world letters and the display's pictures share them.
/// </summary>
public static class LetterGlyphs
{
    public const string Word = "FLIP";

    /// <summary>A stroke: centre and size in the unit square.</summary>
    public readonly record struct Stroke(Vector2 Centre, Vector2 Size);

    public static IReadOnlyList<Stroke> Strokes(char letter) => letter switch
    {
        'F' => F,
        'L' => L,
        'I' => I,
        'P' => P,
        _ => Array.Empty<Stroke>(),
    };

    private static Stroke S(float cx, float cy, float w, float h) => new(new Vector2(cx, cy), new Vector2(w, h));

    private static readonly Stroke[] F = { S(0.2f, 0.5f, 0.22f, 1f), S(0.55f, 0.9f, 0.7f, 0.2f), S(0.5f, 0.5f, 0.6f, 0.18f) };
    private static readonly Stroke[] L = { S(0.2f, 0.5f, 0.22f, 1f), S(0.55f, 0.1f, 0.7f, 0.2f) };
    private static readonly Stroke[] I = { S(0.5f, 0.5f, 0.24f, 1f), S(0.5f, 0.92f, 0.62f, 0.16f), S(0.5f, 0.08f, 0.62f, 0.16f) };
    private static readonly Stroke[] P =
        { S(0.2f, 0.5f, 0.22f, 1f), S(0.5f, 0.9f, 0.6f, 0.2f), S(0.5f, 0.45f, 0.6f, 0.18f), S(0.8f, 0.675f, 0.2f, 0.55f) };
}
