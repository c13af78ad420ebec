using Raylib_cs;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// GPU textures of the game's pictures, by reference: uploaded the first time a picture is drawn and again when its
/// <see cref="Picture.Version"/> changes. Smooth pictures get mipmaps so that icons drawn small stay clean. Pictures
/// are made once at start-up, so textures live as long as the window.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private struct Entry
    {
        public Texture2D Texture;
        public int Version;
        public TextureWrap Wrap;
    }

    private readonly Dictionary<Picture, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>Pictures uploaded so far, new ones and changed ones.</summary>
    public long Uploads { get; private set; }

    /// <summary>The picture's texture, repeating (tiled mesh faces) or clamped at its edges (sprites, interface).</summary>
    public Texture2D Get(Picture picture, TextureWrap wrap = TextureWrap.Clamp)
    {
        if (_entries.TryGetValue(picture, out var entry))
        {
            var changed = false;
            if (entry.Version != picture.Version)
            {
                fixed (uint* pixels = picture.Pixels) Raylib.UpdateTexture(entry.Texture, pixels);
                if (picture.Smooth) Raylib.GenTextureMipmaps(&entry.Texture);
                entry.Version = picture.Version;
                Uploads++;
                changed = true;
            }
            if (entry.Wrap != wrap)
            {
                Raylib.SetTextureWrap(entry.Texture, wrap);
                entry.Wrap = wrap;
                changed = true;
            }
            if (changed) _entries[picture] = entry;
            return entry.Texture;
        }

        Texture2D texture;
        fixed (uint* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (picture.Smooth)
            {
                // The smaller levels are made on the CPU and uploaded with the picture: GL making them draws into the
                // new texture, and a software renderer then waits for the whole frame queued so far before it goes on.
                var levels = Raylib.ImageCopy(image);
                Raylib.ImageMipmaps(&levels);
                texture = Raylib.LoadTextureFromImage(levels);
                Raylib.UnloadImage(levels);
            }
            else texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, picture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, wrap);
        _entries[picture] = new Entry { Texture = texture, Version = picture.Version, Wrap = wrap };
        Uploads++;
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }
}
