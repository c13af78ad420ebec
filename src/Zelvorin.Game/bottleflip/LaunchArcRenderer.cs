using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// The dotted aiming curve the drag controls show before a launch: the flight of a body thrown at
/// <see cref="Velocity"/> and <see cref="Angle"/>, cut short of its landing point, drawn in the arc object's own
/// space (the controls place the object at the bottle). The dots crawl along the curve and crowd together as the
/// drag grows. A velocity of 0 hides it.
/// </summary>
public sealed class LaunchArcRenderer : ZSingleton<LaunchArcRenderer>
{
    /// <summary>Texture lengths per second the dots crawl along the curve.</summary>
    public const float CrawlSpeed = 0.8f;
    /// <summary>Dot repeats per unit of <see cref="pointDistance"/>.</summary>
    public const float DotsPerDistance = 0.025f;
    /// <summary>The <see cref="pointDistance"/> the controls give per unit of launch speed: about one dot for every
    /// third of a world unit of the curve, whatever the window's size.</summary>
    public const float PointDistancePerSpeed = 80f;

    /// <summary>Scene wiring: the line the arc is drawn with, carrying the dot texture.</summary>
    public LineRenderer? m_LineRenderer;
    public float m_Velocity;
    /// <summary>Launch angle above +x, degrees.</summary>
    public float m_Angle;
    /// <summary>Scene setting: steps over the full range; at least <see cref="m_ResolutionCut"/>.</summary>
    public uint m_Resolution = 20;
    /// <summary>Magnitude of the world's gravity, taken when the arc is created.</summary>
    public float m_Gravity;
    /// <summary>Steps cut off the far end of the arc.</summary>
    public uint m_ResolutionCut = 5;
    /// <summary>Texture scroll offset in [0, 1).</summary>
    public float m_materialLoopValue;
    /// <summary>Set by the controls from the drag length; scales the dot texture.</summary>
    public float pointDistance;

    /// <summary>Launch speed drawn; 0 hides the arc.</summary>
    public float Velocity
    {
        get => m_Velocity;
        set => m_Velocity = value;
    }

    public float Angle
    {
        get => m_Angle;
        set => m_Angle = value;
    }

    public bool LineRendererEnable
    {
        set
        {
            if (m_LineRenderer != null) m_LineRenderer.Enabled = value;
        }
    }

    protected override void Awake() => m_Gravity = MathF.Abs(Runtime.Physics3D.Gravity.Y);

    protected override void Update()
    {
        RenderArc();
        var loop = (m_materialLoopValue - CrawlSpeed * Runtime.Time.DeltaTime) % 1f;
        m_materialLoopValue = loop < 0f ? loop + 1f : loop;
        if (m_LineRenderer == null) return;
        m_LineRenderer.TextureTiling = new Vector2(pointDistance * DotsPerDistance, 1f);
        m_LineRenderer.TextureOffset = new Vector2(m_materialLoopValue, 0f);
    }

    /// <summary>Lays the curve's points, or hides the line when there is nothing to draw.</summary>
    public void RenderArc()
    {
        var line = m_LineRenderer;
        if (line == null) return;
        if (m_Velocity == 0f || m_Resolution == 0 || !(m_Gravity > 0f))
        {
            line.Enabled = false;
            return;
        }
        line.Enabled = true;
        var resolution = (int)m_Resolution;
        var cut = (int)Math.Min(m_ResolutionCut, m_Resolution);
        // Never past the full range, even with no cut.
        var count = Math.Min(resolution - cut + 2, resolution + 1);
        line.SetPointCount(count);

        var theta = m_Angle * (MathF.PI / 180f);
        var v = m_Velocity;
        var g = m_Gravity;
        var range = v * v * MathF.Sin(2f * theta) / g;
        var cos = MathF.Cos(theta);
        var tan = MathF.Tan(theta);
        for (var i = 0; i < count; i++)
        {
            var x = (float)i / resolution * range;
            var y = x * tan - g * x * x / (2f * v * v * cos * cos);
            line.SetPoint(i, Transform.TransformPoint(new Vector3(x, y, 0f)));
        }
    }
}
