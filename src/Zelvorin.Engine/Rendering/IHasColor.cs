namespace Zelvorin.Engine.Rendering;

/// <summary>Anything drawn in a colour: colour and opacity tweens drive it.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
