using System.Numerics;

namespace Zelvorin.Engine.Rendering;

public enum MeshShape { Box, Cylinder, Sphere, Custom }

/// <summary>
/// A mesh shape. Built-ins are unit sized and centred on the origin (box 1×1×1; cylinder and sphere of
/// diameter 1, the cylinder 1 tall along y); the object's scale sizes them. Custom meshes list triangles.
/// </summary>
public sealed class Mesh
{
    public static readonly Mesh Box = new(MeshShape.Box);
    public static readonly Mesh Cylinder = new(MeshShape.Cylinder);
    public static readonly Mesh Sphere = new(MeshShape.Sphere);

    private Mesh(MeshShape shape)
    {
        Shape = shape;
        Vertices = Array.Empty<Vector3>();
        Normals = Array.Empty<Vector3>();
        Uvs = Array.Empty<Vector2>();
        Indices = Array.Empty<int>();
    }

    /// <summary>A custom mesh: triangles by index triples, counter-clockwise seen from outside.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triples", nameof(indices));
        Shape = MeshShape.Custom;
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public MeshShape Shape { get; }
    public string Name { get; } = "";
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
}
