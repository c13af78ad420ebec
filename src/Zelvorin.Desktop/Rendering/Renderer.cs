using Raylib_cs;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// Draws a frame of the runtime into the window: the 3D world from the main camera, then the interface, through the
/// edge-smoothing pass when the window has one.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly GpuMeshCache _meshes;
    private readonly WorldRenderer _world;
    private readonly InterfaceRenderer _interface;
    private readonly EdgeSmoothingPass? _smoothing;
    private readonly ScenePreloader _preloader;
    private readonly BannerStrip _banner;

    public Renderer(FontFiles fonts, GameLog log, bool smoothEdges)
    {
        _smoothing = smoothEdges ? new EdgeSmoothingPass() : null;
        _meshes = new GpuMeshCache(log);
        _world = new WorldRenderer(_textures, _meshes);
        _interface = new InterfaceRenderer(_textures, fonts, log);
        _preloader = new ScenePreloader(_textures, _meshes);
        _banner = new BannerStrip(_textures);
    }

    /// <summary>Pictures and meshes uploaded so far: a frame that uploads pays for it.</summary>
    public long Uploads => _textures.Uploads + _meshes.Uploads;

    /// <summary>Between BeginDrawing and EndDrawing. The game has the runtime's screen, the window's top part; an
    /// advert banner of <paramref name="bannerHeight"/> pixels fills the rest.</summary>
    public void Draw(Runtime runtime, int bannerHeight)
    {
        _preloader.BeforeFrame(runtime.Scene, runtime.SceneLoadCount);
        if (_smoothing == null)
        {
            DrawScene(runtime, bannerHeight);
            return;
        }
        _smoothing.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        try { DrawScene(runtime, bannerHeight); }
        finally { _smoothing.End(); }
    }

    private void DrawScene(Runtime runtime, int bannerHeight)
    {
        _world.Draw(runtime.Scene, runtime.Screen.Height);
        _interface.Draw(runtime);
        _banner.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), bannerHeight,
            ZGameMgr.Instance?.curGameMode is KobiGameManager);
    }

    public void Dispose()
    {
        _banner.Dispose();
        _interface.Dispose();
        _world.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _smoothing?.Dispose();
    }
}
