using System.Numerics;
using Raylib_cs;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// Anti-aliasing after the fact, for renderers where multisampling is dear or missing: the frame is drawn into an
/// off-screen picture the size of the window, then copied to the window through a fast approximate anti-aliasing
/// filter that finds edges by contrast in brightness and blends along them. One full-window pass of a few texture
/// reads a pixel, against four samples a pixel for everything drawn with multisampling. Text is already smooth
/// (distance glyphs) and passes through unchanged.
/// </summary>
internal sealed unsafe class EdgeSmoothingPass : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            // Neighbours read unfiltered (the cheap read): most pixels stop at the contrast test.
            ivec2 last = textureSize(texture0, 0) - 1;
            ivec2 p = clamp(ivec2(fragTexCoord * vec2(last + 1)), ivec2(0), last);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lm = luma(m);
            float nw = luma(texelFetch(texture0, clamp(p + ivec2(-1, -1), ivec2(0), last), 0).rgb);
            float ne = luma(texelFetch(texture0, clamp(p + ivec2(1, -1), ivec2(0), last), 0).rgb);
            float sw = luma(texelFetch(texture0, clamp(p + ivec2(-1, 1), ivec2(0), last), 0).rgb);
            float se = luma(texelFetch(texture0, clamp(p + ivec2(1, 1), ivec2(0), last), 0).rgb);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            // Flat areas (most of the picture) keep their pixel.
            if (hi - lo < max(0.0312, hi * 0.125)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord - dir / 6.0).rgb + texture(texture0, fragTexCoord + dir / 6.0).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _texelLocation;
    private RenderTexture2D _target;

    public EdgeSmoothingPass()
    {
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        _texelLocation = Raylib.GetShaderLocation(_shader, "texel");
    }

    /// <summary>After BeginDrawing: what follows is drawn off screen, at the window's size.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            // The filter reads between pixels along an edge.
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            var texel = new Vector2(1f / width, 1f / height);
            Raylib.SetShaderValue(_shader, _texelLocation, &texel, ShaderUniformDataType.Vec2);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Before EndDrawing: copies the frame to the window through the filter.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var width = _target.Texture.Width;
        var height = _target.Texture.Height;
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored bottom-up: a negative source height turns the picture the right way round.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height),
            Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
