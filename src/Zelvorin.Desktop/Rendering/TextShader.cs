using System.Numerics;
using Raylib_cs;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// Turns signed-distance glyphs into sharp, anti-aliased text: the edge sits at the atlas's 0.5 level and is
/// smoothed over one screen pixel whatever the scale. An outline is drawn in the same pass: the glyph's shape read
/// at eight points around each pixel, at the outline's reach, gives the outline's coverage under the fill, so an
/// outlined text costs one quad per glyph rather than nine.
/// </summary>
internal sealed unsafe class TextShader : IDisposable
{
    /// <summary>
    /// The farthest an outline reaches past the glyph's edge, in atlas pixels: the atlas keeps four pixels of clear
    /// space around each glyph, and the outline's own soft edge needs the last half.
    /// </summary>
    public const float MaxOutlineReach = 3.5f;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 outlineColor;
        uniform vec2 outlineReach;
        out vec4 finalColor;
        const vec2 around[8] = vec2[](vec2(1.0, 0.0), vec2(-1.0, 0.0), vec2(0.0, 1.0), vec2(0.0, -1.0),
            vec2(0.7071, 0.7071), vec2(-0.7071, 0.7071), vec2(0.7071, -0.7071), vec2(-0.7071, -0.7071));
        void main()
        {
            float distance = texture(texture0, fragTexCoord).a - 0.5;
            float perPixel = length(vec2(dFdx(distance), dFdy(distance)));
            float fill = fragColor.a * smoothstep(-perPixel, perPixel, distance);
            vec4 color = vec4(fragColor.rgb, fill);
            if (outlineColor.a > 0.0)
            {
                float shape = 0.0;
                for (int i = 0; i < 8; i++)
                    shape = max(shape, texture(texture0, fragTexCoord + around[i] * outlineReach).a - 0.5);
                float outline = outlineColor.a * smoothstep(-perPixel, perPixel, max(shape, distance));
                float alpha = fill + outline * (1.0 - fill);
                vec3 rgb = alpha > 0.0 ? (fragColor.rgb * fill + outlineColor.rgb * outline * (1.0 - fill)) / alpha : fragColor.rgb;
                color = vec4(rgb, alpha);
            }
            finalColor = color * colDiffuse;
        }
        """;

    private readonly int _outlineColorLocation;
    private readonly int _outlineReachLocation;
    private Vector4 _outlineColor;
    private Vector2 _outlineReach;

    public TextShader()
    {
        Shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        _outlineColorLocation = Raylib.GetShaderLocation(Shader, "outlineColor");
        _outlineReachLocation = Raylib.GetShaderLocation(Shader, "outlineReach");
        Apply();
    }

    public Shader Shader { get; }

    /// <summary>
    /// The outline of the glyphs drawn next (a clear colour for none); <paramref name="reach"/> is in texture
    /// coordinates of the atlas. Glyphs queued under the previous outline are drawn first.
    /// </summary>
    public void SetOutline(Raylib_cs.Color color, Vector2 reach)
    {
        var c = color.A == 0 ? Vector4.Zero : new Vector4(color.R, color.G, color.B, color.A) / 255f;
        if (c == _outlineColor && (c.W == 0f || reach == _outlineReach)) return;
        Rlgl.DrawRenderBatchActive();
        _outlineColor = c;
        _outlineReach = reach;
        Apply();
    }

    private void Apply()
    {
        var color = _outlineColor;
        var reach = _outlineReach;
        Raylib.SetShaderValue(Shader, _outlineColorLocation, &color, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _outlineReachLocation, &reach, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
