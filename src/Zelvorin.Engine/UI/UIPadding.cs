namespace Zelvorin.Engine.UI;

/// <summary>Inner margins of a layout, in reference units.</summary>
public readonly record struct UIPadding(float Left, float Right, float Top, float Bottom)
{
    public static readonly UIPadding None = new(0f, 0f, 0f, 0f);
}
