using Raylib_cs;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.UI;
using Zelvorin.Game.shop;
using EngineScene = Zelvorin.Engine.Scene.Scene;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// Uploads what a newly loaded scene draws, hidden objects included, in the frame the scene loads: every picture on
/// its images, buttons, sprites, meshes, lines and particles, every custom mesh, and the pictures of the shop's items
/// (shown one after another as the shop and the unlock screen go through them). Left to the first draw, each upload
/// (mipmaps and all) would land in the middle of play as a long frame.
/// </summary>
internal sealed class ScenePreloader(TextureCache textures, GpuMeshCache meshes)
{
    private readonly List<UIImage> _images = new();
    private readonly List<UISelectable> _buttons = new();
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<MeshRenderer> _meshes = new();
    private readonly List<LineRenderer> _lines = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<ItemCollectionMgr> _items = new();
    private int _loadsSeen = -1;

    /// <summary>Before drawing a frame: uploads the scene's pictures and meshes once per scene load.</summary>
    public void BeforeFrame(EngineScene scene, int sceneLoadCount)
    {
        if (sceneLoadCount == _loadsSeen) return;
        _loadsSeen = sceneLoadCount;

        Collect(scene, _images);
        foreach (var image in _images) Upload(image.Sprite);
        Collect(scene, _buttons);
        foreach (var button in _buttons)
        {
            Upload(button.PressedSprite);
            Upload(button.DisabledSprite);
        }
        Collect(scene, _sprites);
        foreach (var sprite in _sprites) Upload(sprite.Sprite);
        Collect(scene, _emitters);
        foreach (var emitter in _emitters) Upload(emitter.Sprite);
        Collect(scene, _lines);
        foreach (var line in _lines) Upload(line.Texture, TextureWrap.Repeat);
        Collect(scene, _meshes);
        foreach (var mesh in _meshes)
        {
            Upload(mesh.Texture, TextureWrap.Repeat);
            meshes.TryGet(mesh.Mesh, out _, out _);
        }
        Collect(scene, _items);
        foreach (var collection in _items)
        foreach (var item in collection.listOfItems)
        {
            Upload(item.ItemImage);
            Upload(item.ItemShopImage);
        }
        // Nothing kept: the lists only served this load.
        _images.Clear();
        _buttons.Clear();
        _sprites.Clear();
        _emitters.Clear();
        _lines.Clear();
        _meshes.Clear();
        _items.Clear();
    }

    private static void Collect<T>(EngineScene scene, List<T> into) where T : class => scene.FindComponents(into, includeInactive: true);

    private void Upload(Picture? picture, TextureWrap wrap = TextureWrap.Clamp)
    {
        if (picture != null) textures.Get(picture, wrap);
    }
}
