/*
 * Builds one shared mesh of six flat-shaded triangles, four for the sides and two for the base, by
 * passing each through Add, which keeps the vertex, normal and index lists in step.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>A square pyramid with its tip at the origin pointing down and its unit-wide base one unit up: an arrow's head.</summary>
public static class PointerMesh
{
    public static readonly Mesh Instance = Build();

    private static Mesh Build()
    {
        var tip = Vector3.Zero;
        var corners = new[]
        {
            new Vector3(-0.5f, 1f, -0.5f), new Vector3(0.5f, 1f, -0.5f), new Vector3(0.5f, 1f, 0.5f), new Vector3(-0.5f, 1f, 0.5f),
        };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();

        // Flat-shaded sides: each gets its own three corners.
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            var normal = Vector3.Normalize(Vector3.Cross(b - tip, a - tip));
            // Turns the normal away from the point halfway up the axis. For the side at z = −0.5
            // the cross product points along (0, 0.5, 1), its dot with (0, 0.5, −0.5) is negative,
            // and the flip gives the direction (0, −0.5, −1), outward and down.
            if (Vector3.Dot(normal, (a + b) * 0.5f - new Vector3(0f, 0.5f, 0f)) < 0f) normal = -normal;
            Add(vertices, normals, indices, normal, tip, a, b);
        }
        Add(vertices, normals, indices, Vector3.UnitY, corners[0], corners[1], corners[2]);
        Add(vertices, normals, indices, Vector3.UnitY, corners[0], corners[2], corners[3]);

        var uvs = new Vector2[vertices.Count];
        return new Mesh("pointer", vertices.ToArray(), normals.ToArray(), uvs, indices.ToArray());
    }

    private static void Add(List<Vector3> vertices, List<Vector3> normals, List<int> indices, Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
    {
        foreach (var v in new[] { a, b, c })
        {
            // Read before the vertex is added, so the count is that vertex's own index.
            indices.Add(vertices.Count);
            vertices.Add(v);
            normals.Add(normal);
        }
    }
}
