using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Rendering;

/// <summary>
/// A streak behind a moving object: the world points it passed in the last <see cref="Lifetime"/> seconds of game
/// time, drawn through a <see cref="LineRenderer"/> on the same object. It starts empty each time it is enabled, so
/// switching it on at a launch draws only that flight. The buffers are fixed: following never allocates.
/// </summary>
public sealed class TrailRenderer : Component
{
    private const int Capacity = 64;

    private readonly Vector3[] _points = new Vector3[Capacity];
    private readonly float[] _ages = new float[Capacity];
    private int _count;
    private LineRenderer? _line;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Lifetime { get; set; } = 0.35f;
    /// <summary>World distance the object must move before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White.WithAlpha(0.6f);
    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.12f;

    public int PointCount => _count;

    protected override void Awake() => _line = GameObject.GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();

    protected override void OnEnable()
    {
        _count = 0;
        _line?.SetPointCount(0);
    }

    protected internal override void LateUpdate()
    {
        if (_line == null) return;
        var dt = Runtime.Time.DeltaTime;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var age = _ages[i] + dt;
            if (age > Lifetime) continue;
            _points[kept] = _points[i];
            _ages[kept] = age;
            kept++;
        }
        _count = kept;

        var here = Transform.Position;
        if (_count == 0 || Vector3.DistanceSquared(_points[_count - 1], here) >= MinVertexDistance * MinVertexDistance)
        {
            if (_count == Capacity) Drop(1);
            _points[_count] = here;
            _ages[_count] = 0f;
            _count++;
        }

        _line.Color = Color;
        _line.Width = Width;
        _line.SetPointCount(_count);
        for (var i = 0; i < _count; i++) _line.SetPoint(i, _points[i]);
    }

    private void Drop(int oldest)
    {
        Array.Copy(_points, oldest, _points, 0, _count - oldest);
        Array.Copy(_ages, oldest, _ages, 0, _count - oldest);
        _count -= oldest;
    }
}
