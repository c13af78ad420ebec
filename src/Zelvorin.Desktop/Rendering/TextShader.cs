using Raylib_cs;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// Turns signed-distance glyphs into sharp, anti-aliased text: the edge sits at the atlas's 0.5 level and is
/// smoothed over one screen pixel whatever the scale.
/// </summary>
internal sealed class TextShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float distance = texture(texture0, fragTexCoord).a - 0.5;
            float perPixel = length(vec2(dFdx(distance), dFdy(distance)));
            float alpha = smoothstep(-perPixel, perPixel, distance);
            finalColor = vec4(fragColor.rgb, fragColor.a * alpha) * colDiffuse;
        }
        """;

    public TextShader() => Shader = Raylib.LoadShaderFromMemory(null, FragmentSource);

    public Shader Shader { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
