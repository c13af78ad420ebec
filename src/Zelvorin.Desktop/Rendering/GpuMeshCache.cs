using System.Numerics;
using Zelvorin.Engine.Diagnostics;
using EngineMesh = Zelvorin.Engine.Rendering.Mesh;
using MeshShape = Zelvorin.Engine.Rendering.MeshShape;
using RlMesh = Raylib_cs.Mesh;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's meshes, each uploaded once: the three unit shapes at start, custom meshes the first
/// time they are drawn (cached by reference). Custom vertices are stored mirrored into Raylib space
/// (<see cref="RaylibSpace"/>); the unit shapes are symmetric in z and need no mirroring.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, RlMesh?> _custom = new(ReferenceEqualityComparer.Instance);
    private readonly GameLog _log;
    private RlMesh _box;

    /// <summary>Custom meshes uploaded so far.</summary>
    public long Uploads { get; private set; }

    private RlMesh _cylinder;
    private RlMesh _sphere;

    public GpuMeshCache(GameLog log)
    {
        _log = log;
        _box = Raylib_cs.Raylib.GenMeshCube(1f, 1f, 1f);
        _cylinder = Raylib_cs.Raylib.GenMeshCylinder(0.5f, 1f, 32);
        _sphere = Raylib_cs.Raylib.GenMeshSphere(0.5f, 16, 32);
    }

    /// <summary>
    /// The GPU mesh for <paramref name="mesh"/> and the game-space matrix that places it in the unit shape's frame
    /// (Raylib's cylinder stands on its base; the game's is centred). False for a mesh that cannot be drawn.
    /// </summary>
    public bool TryGet(EngineMesh mesh, out RlMesh gpu, out Matrix4x4 local)
    {
        local = Matrix4x4.Identity;
        switch (mesh.Shape)
        {
            case MeshShape.Box: gpu = _box; return true;
            case MeshShape.Sphere: gpu = _sphere; return true;
            case MeshShape.Cylinder:
                gpu = _cylinder;
                local = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
                return true;
        }
        if (!_custom.TryGetValue(mesh, out var uploaded))
        {
            uploaded = Upload(mesh);
            _custom[mesh] = uploaded;
            Uploads++;
        }
        gpu = uploaded.GetValueOrDefault();
        return uploaded.HasValue;
    }

    private RlMesh? Upload(EngineMesh mesh)
    {
        var count = mesh.Vertices.Length;
        if (count == 0 || mesh.Indices.Length == 0 || count > ushort.MaxValue + 1)
        {
            _log.Error("Renderer: mesh '" + mesh.Name + "' has " + count + " vertices; it is drawn only with 1 to 65536");
            return null;
        }
        var normals = mesh.Normals.Length == count ? mesh.Normals : SmoothNormals(mesh);
        var gpu = new RlMesh
        {
            VertexCount = count,
            TriangleCount = mesh.Indices.Length / 3,
            Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(mesh.Indices.Length * sizeof(ushort))),
        };
        for (var i = 0; i < count; i++)
        {
            var v = RaylibSpace.Point(mesh.Vertices[i]);
            var n = RaylibSpace.Point(normals[i]);
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            gpu.Vertices[i * 3] = v.X; gpu.Vertices[i * 3 + 1] = v.Y; gpu.Vertices[i * 3 + 2] = v.Z;
            gpu.Normals[i * 3] = n.X; gpu.Normals[i * 3 + 1] = n.Y; gpu.Normals[i * 3 + 2] = n.Z;
            gpu.TexCoords[i * 2] = uv.X; gpu.TexCoords[i * 2 + 1] = uv.Y;
        }
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            var index = mesh.Indices[i];
            if ((uint)index >= (uint)count)
            {
                _log.Error("Renderer: mesh '" + mesh.Name + "' has an index out of range; it is not drawn");
                Raylib_cs.Raylib.UnloadMesh(gpu);
                return null;
            }
            gpu.Indices[i] = (ushort)index;
        }
        Raylib_cs.Raylib.UploadMesh(&gpu, false);
        return gpu;
    }

    /// <summary>Per-vertex normals averaged from the faces around it, for meshes that come without normals.</summary>
    private static Vector3[] SmoothNormals(EngineMesh mesh)
    {
        var normals = new Vector3[mesh.Vertices.Length];
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            // Counter-clockwise seen from outside in a left-handed frame: the outward normal is (c − a) × (b − a).
            var face = Vector3.Cross(v[idx[i + 2]] - v[idx[i]], v[idx[i + 1]] - v[idx[i]]);
            normals[idx[i]] += face;
            normals[idx[i + 1]] += face;
            normals[idx[i + 2]] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.UnloadMesh(_box);
        Raylib_cs.Raylib.UnloadMesh(_cylinder);
        Raylib_cs.Raylib.UnloadMesh(_sphere);
        foreach (var mesh in _custom.Values)
            if (mesh.HasValue) Raylib_cs.Raylib.UnloadMesh(mesh.Value);
        _custom.Clear();
    }
}
