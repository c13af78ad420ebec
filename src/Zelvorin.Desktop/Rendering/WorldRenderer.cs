using System.Numerics;
using Raylib_cs;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using EngineCamera = Zelvorin.Engine.Rendering.Camera;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// Draws the 3D world of the loaded scene from its main camera: opaque meshes near to far (so that a software
/// rasteriser finds hidden pixels behind the depth already drawn and skips shading them), then see-through meshes far
/// to near, then sprites (by sorting order, then far to near), lines and particles, alpha blended without writing
/// depth. Lists are kept between frames so drawing allocates nothing.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    // Towards the key light in game space: from above, a little left and in front of the viewer.
    private static readonly Vector3 KeyLight = new(-0.45f, 1f, -0.6f);

    private readonly TextureCache _textures;
    private readonly GpuMeshCache _meshes;
    private readonly LitShader _shader;
    private readonly Material _material;
    private readonly Texture2D _white;
    private readonly List<MeshRenderer> _meshRenderers = new();
    private readonly List<SpriteRenderer> _spriteRenderers = new();
    private readonly List<LineRenderer> _lineRenderers = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly Texture2D _disc;
    private readonly List<DepthSorted<MeshRenderer>> _opaque = new();
    private readonly List<DepthSorted<MeshRenderer>> _transparent = new();
    private readonly List<DepthSorted<SpriteRenderer>> _sprites = new();

    public WorldRenderer(TextureCache textures, GpuMeshCache meshes)
    {
        _textures = textures;
        _meshes = meshes;
        _shader = new LitShader();
        _shader.SetLightDirection(RaylibSpace.Point(KeyLight));
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // Particles without a picture are soft round dots.
        var disc = Raylib.GenImageGradientRadial(64, 64, 0.55f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _disc = Raylib.LoadTextureFromImage(disc);
        Raylib.UnloadImage(disc);
        Raylib.SetTextureFilter(_disc, TextureFilter.Bilinear);
    }

    /// <summary>Clears to the main camera's background and draws the world into the top <paramref name="playHeight"/>
    /// window pixels (the rest is the banner's); black when the scene has no camera.</summary>
    public void Draw(Scene scene, int playHeight)
    {
        var camera = EngineCamera.FindMain(scene);
        if (camera == null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        Raylib.ClearBackground(RaylibColor.From(camera.BackgroundColor with { A = 1f }));

        var eye = camera.Transform.Position;
        var view = new Camera3D
        {
            Position = RaylibSpace.Point(eye),
            Target = RaylibSpace.Point(eye + camera.Transform.Forward),
            Up = RaylibSpace.Point(camera.Transform.Up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        var fitted = FitToPlayArea(camera, playHeight);

        _meshRenderers.Clear();
        scene.FindComponents(_meshRenderers);
        _opaque.Clear();
        _transparent.Clear();
        foreach (var renderer in _meshRenderers)
        {
            if (renderer.Color.A <= 0f) continue;
            var distance = DistanceSquared(renderer, eye);
            // The sort puts the largest distance first: the opaque list sorts on the distance negated.
            if (renderer.Color.A < 1f) _transparent.Add(new DepthSorted<MeshRenderer>(renderer, 0, distance));
            else _opaque.Add(new DepthSorted<MeshRenderer>(renderer, 0, -distance));
        }
        _opaque.Sort();
        foreach (var item in _opaque) DrawMesh(item.Item);
        _transparent.Sort();
        foreach (var item in _transparent) DrawMesh(item.Item);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawSprites(scene, eye);
        DrawLines(scene, eye);
        DrawParticles(scene, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();

        Raylib.EndMode3D();
        if (fitted) Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Narrows the view to the window's top <paramref name="playHeight"/> pixels with the projection made
    /// again for that shape, as the 3D mode made it for the whole window. Answers whether it narrowed it.</summary>
    private static bool FitToPlayArea(EngineCamera camera, int playHeight)
    {
        var windowHeight = Raylib.GetScreenHeight();
        if (playHeight >= windowHeight || playHeight <= 0) return false;
        var width = Raylib.GetRenderWidth();
        var renderHeight = Raylib.GetRenderHeight();
        var height = Math.Max(1, (int)MathF.Round(renderHeight * playHeight / (float)windowHeight));
        Rlgl.Viewport(0, renderHeight - height, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        var aspect = width / (double)height;
        var top = camera.Orthographic
            ? camera.OrthographicSize
            : camera.NearClip * Math.Tan(camera.FieldOfView * 0.5 * Math.PI / 180.0);
        if (camera.Orthographic) Rlgl.Ortho(-top * aspect, top * aspect, -top, top, camera.NearClip, camera.FarClip);
        else Rlgl.Frustum(-top * aspect, top * aspect, -top, top, camera.NearClip, camera.FarClip);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        return true;
    }

    private static float DistanceSquared(Component c, Vector3 eye) => Vector3.DistanceSquared(c.Transform.Position, eye);

    private void DrawMesh(MeshRenderer renderer)
    {
        if (!renderer.IsActiveAndEnabled || !_meshes.TryGet(renderer.Mesh, out var gpu, out var local)) return;
        var texture = renderer.Texture != null ? _textures.Get(renderer.Texture, TextureWrap.Repeat) : _white;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(renderer.Color);
        _shader.SetPerDraw(renderer.Lit, renderer.TextureTiling, renderer.TextureOffset);
        var world = local * renderer.Transform.LocalToWorld;
        // Custom meshes are drawn from both sides (their authors' winding is not ours to rely on), and so is anything
        // mirrored by a negative scale, which turns its triangles around.
        var bothSides = renderer.Mesh.Shape == MeshShape.Custom || world.GetDeterminant() < 0f;
        if (bothSides) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu, _material, RaylibSpace.ModelMatrix(world));
        if (bothSides) Rlgl.EnableBackfaceCulling();
    }

    private void DrawSprites(Scene scene, Vector3 eye)
    {
        _spriteRenderers.Clear();
        scene.FindComponents(_spriteRenderers);
        _sprites.Clear();
        foreach (var sprite in _spriteRenderers)
            if (sprite.IsActiveAndEnabled && sprite.Sprite != null && sprite.Color.A > 0f)
                _sprites.Add(new DepthSorted<SpriteRenderer>(sprite, sprite.SortingOrder, DistanceSquared(sprite, eye)));
        _sprites.Sort();
        foreach (var item in _sprites) DrawSprite(item.Item);
    }

    private void DrawSprite(SpriteRenderer sprite)
    {
        var picture = sprite.Sprite!;
        var texture = _textures.Get(picture);
        var size = sprite.Size;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var m = sprite.Transform.LocalToWorld;
        var bl = RaylibSpace.Point(Vector3.Transform(new Vector3(left, bottom, 0f), m));
        var br = RaylibSpace.Point(Vector3.Transform(new Vector3(left + size.X, bottom, 0f), m));
        var tr = RaylibSpace.Point(Vector3.Transform(new Vector3(left + size.X, bottom + size.Y, 0f), m));
        var tl = RaylibSpace.Point(Vector3.Transform(new Vector3(left, bottom + size.Y, 0f), m));
        var (u0, u1) = sprite.FlipX ? (1f, 0f) : (0f, 1f);
        var c = RaylibColor.From(sprite.Color);

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, 1f); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, 1f); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, 0f); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.TexCoord2f(u0, 0f); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawLines(Scene scene, Vector3 eye)
    {
        _lineRenderers.Clear();
        scene.FindComponents(_lineRenderers);
        foreach (var line in _lineRenderers)
        {
            var points = line.Points;
            if (!line.IsActiveAndEnabled || points.Length < 2 || line.Color.A <= 0f) continue;
            var c = RaylibColor.From(line.Color);
            var half = line.Width * 0.5f;
            // A textured line lays its picture along its length: u runs over the whole strip, so tiling x is the
            // number of repeats end to end and moving the offset makes the pattern crawl.
            var textured = line.Texture != null;
            var length = textured ? StripLength(points) : 0f;
            var tiling = line.TextureTiling;
            var offset = line.TextureOffset;
            Rlgl.SetTexture(textured ? _textures.Get(line.Texture!, TextureWrap.Repeat).Id : _white.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            var walked = 0f;
            for (var i = 0; i + 1 < points.Length; i++)
            {
                var a = points[i];
                var b = points[i + 1];
                var segment = Vector3.Distance(a, b);
                // A ribbon facing the camera: widen each segment across the direction to the eye.
                var side = Vector3.Cross(b - a, eye - (a + b) * 0.5f);
                if (side.LengthSquared() < 1e-12f) { walked += segment; continue; }
                side = Vector3.Normalize(side) * half;
                if (textured)
                {
                    var u0 = walked / length * tiling.X + offset.X;
                    var u1 = (walked + segment) / length * tiling.X + offset.X;
                    var v0 = offset.Y;
                    var v1 = tiling.Y + offset.Y;
                    TexturedVertex(a - side, u0, v1);
                    TexturedVertex(b - side, u1, v1);
                    TexturedVertex(b + side, u1, v0);
                    TexturedVertex(a + side, u0, v0);
                }
                else Quad(a - side, b - side, b + side, a + side);
                walked += segment;
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static float StripLength(ReadOnlySpan<Vector3> points)
    {
        var length = 0f;
        for (var i = 0; i + 1 < points.Length; i++) length += Vector3.Distance(points[i], points[i + 1]);
        return MathF.Max(length, 1e-6f);
    }

    private void DrawParticles(Scene scene, EngineCamera camera)
    {
        _emitters.Clear();
        scene.FindComponents(_emitters);
        if (_emitters.Count == 0) return;
        // Camera-facing squares: spanned by the camera's own right and up axes.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var emitter in _emitters)
        {
            var particles = emitter.Particles;
            if (!emitter.IsActiveAndEnabled || particles.Length == 0) continue;
            var texture = emitter.Sprite != null ? _textures.Get(emitter.Sprite) : _disc;
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var p in particles)
            {
                var c = RaylibColor.From(p.Color);
                if (c.A == 0) continue;
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                TexturedVertex(p.Position - r - u, 0f, 1f);
                TexturedVertex(p.Position + r - u, 1f, 1f);
                TexturedVertex(p.Position + r + u, 1f, 0f);
                TexturedVertex(p.Position - r + u, 0f, 0f);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void TexturedVertex(Vector3 game, float u, float v)
    {
        var p = RaylibSpace.Point(game);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        Vertex(p0); Vertex(p1); Vertex(p2); Vertex(p3);
    }

    private static void Vertex(Vector3 game)
    {
        var p = RaylibSpace.Point(game);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        // The material's textures belong to the caches; only its map table is ours to free.
        Raylib.MemFree(_material.Maps);
        Raylib.UnloadTexture(_disc);
        _shader.Dispose();
    }
}
