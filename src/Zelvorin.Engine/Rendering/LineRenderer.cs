using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Rendering;

/// <summary>A strip of line segments through world points; the buffer is fixed so that updates never allocate.</summary>
public sealed class LineRenderer : Component, IHasColor
{
    private Vector3[] _points = new Vector3[64];

    public Color Color { get; set; } = Color.White;
    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.05f;
    public int PointCount { get; private set; }
    /// <summary>Picture laid along the line (u along its length, v across it); none draws the plain colour.</summary>
    public Picture? Texture { get; set; }
    /// <summary>Texture repeats over the whole line (x) and across it (y).</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;
    /// <summary>Added to the texture coordinates; moving x makes the pattern crawl along the line.</summary>
    public Vector2 TextureOffset { get; set; }
    public ReadOnlySpan<Vector3> Points => _points.AsSpan(0, PointCount);

    /// <summary>Sets the number of points; grows the buffer only when asked for more than ever before.</summary>
    public void SetPointCount(int count)
    {
        if (count > _points.Length) Array.Resize(ref _points, count);
        PointCount = Math.Max(0, count);
    }

    public void SetPoint(int index, Vector3 worldPoint) => _points[index] = worldPoint;
}
