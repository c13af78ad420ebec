using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Rendering;

/// <summary>Draws a frame of the runtime into the window: the 3D world from the main camera, then the interface.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly GpuMeshCache _meshes;
    private readonly WorldRenderer _world;
    private readonly InterfaceRenderer _interface;
    private readonly BannerStrip _banner;

    public Renderer(FontFiles fonts, GameLog log)
    {
        _meshes = new GpuMeshCache(log);
        _world = new WorldRenderer(_textures, _meshes);
        _interface = new InterfaceRenderer(_textures, fonts, log);
        _banner = new BannerStrip(_textures);
    }

    /// <summary>Between BeginDrawing and EndDrawing. The game has the runtime's screen, the window's top part; an
    /// advert banner of <paramref name="bannerHeight"/> pixels fills the rest.</summary>
    public void Draw(Runtime runtime, int bannerHeight)
    {
        _world.Draw(runtime.Scene, runtime.Screen.Height);
        _interface.Draw(runtime);
        _banner.Draw(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), bannerHeight);
    }

    public void Dispose()
    {
        _banner.Dispose();
        _interface.Dispose();
        _world.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
