using System.Numerics;
using Raylib_cs;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// The mesh shader: texture × colour, lit by one directional key light, a weak fill light from the opposite side
/// and ambient, so that the faces of a box read as different planes. Unlit meshes keep their flat colour.
/// Texture coordinates are scaled and shifted per draw for tiled walls.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            vec4 baseColor = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            float key = max(dot(n, lightDirection), 0.0);
            float fill = max(dot(n, -lightDirection), 0.0);
            float light = 0.36 + 0.68 * key + 0.14 * fill;
            finalColor = vec4(baseColor.rgb * mix(1.0, light, lit), baseColor.a);
        }
        """;

    private readonly int _uvTransformLocation;
    private readonly int _litLocation;
    private readonly int _lightDirectionLocation;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _uvTransformLocation = Raylib.GetShaderLocation(Shader, "uvTransform");
        _litLocation = Raylib.GetShaderLocation(Shader, "lit");
        _lightDirectionLocation = Raylib.GetShaderLocation(Shader, "lightDirection");
    }

    public Shader Shader { get; }

    /// <summary>Direction towards the key light, in Raylib space, normalised.</summary>
    public void SetLightDirection(Vector3 towardsLight)
    {
        var d = Vector3.Normalize(towardsLight);
        Raylib.SetShaderValue(Shader, _lightDirectionLocation, &d, ShaderUniformDataType.Vec3);
    }

    public void SetPerDraw(bool lit, Vector2 tiling, Vector2 offset)
    {
        var uv = new Vector4(tiling.X, tiling.Y, offset.X, offset.Y);
        var litValue = lit ? 1f : 0f;
        Raylib.SetShaderValue(Shader, _uvTransformLocation, &uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _litLocation, &litValue, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
