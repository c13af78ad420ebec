using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.content.bottles;

/// <summary>The aiming arc: a line of round white dots, hidden until a control gives it a velocity.</summary>
public static class LaunchArcRig
{
    public const string Name = "LaunchArc";
    public const uint Resolution = 30;
    public const float Width = 0.14f;
    private const int DotSize = 32;

    public static LaunchArcRenderer Build(Scene scene)
    {
        var obj = scene.CreateObject(Name);
        var line = obj.AddComponent<LineRenderer>();
        line.Width = Width;
        line.Texture = Dot();
        line.Enabled = false;
        var arc = obj.AddComponent<LaunchArcRenderer>();
        arc.m_LineRenderer = line;
        arc.m_Resolution = Resolution;
        return arc;
    }

    /// <summary>One texture length: a soft-edged dot in the first half, a gap in the second.</summary>
    private static Picture Dot()
    {
        var picture = new Picture("ArcDot", DotSize * 2, DotSize);
        var r = DotSize * 0.4f;
        var c = DotSize * 0.5f;
        for (var y = 0; y < DotSize; y++)
        for (var x = 0; x < DotSize * 2; x++)
        {
            var d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
            var alpha = Math.Clamp(r - d + 0.5f, 0f, 1f);
            picture[x, y] = Color.White.WithAlpha(alpha).ToRgba32();
        }
        picture.MarkChanged();
        return picture;
    }
}
