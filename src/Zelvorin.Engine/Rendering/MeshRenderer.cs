using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Rendering;

/// <summary>Draws a mesh at the object's world pose, in a colour, optionally textured with tiling.</summary>
public sealed class MeshRenderer : Component, IHasColor
{
    public Mesh Mesh { get; set; } = Mesh.Box;
    public Color Color { get; set; } = Color.White;
    public Picture? Texture { get; set; }
    /// <summary>Texture repeats across the face (a wall of 8 units with tiling 1 per 8 units shows one repeat).</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }
    /// <summary>Shaded by the scene light (true) or drawn flat in its colour (false).</summary>
    public bool Lit { get; set; } = true;
}
