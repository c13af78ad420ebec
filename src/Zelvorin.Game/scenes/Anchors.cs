using System.Numerics;

namespace Zelvorin.Game.scenes;

/// <summary>The points of a parent an interface object is anchored to, as fractions of its size (x right, y up).</summary>
internal static class Anchors
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
}
