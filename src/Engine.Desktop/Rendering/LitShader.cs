/*
 * Compiles a GLSL vertex and fragment pair through raylib and feeds it an ambient term and one
 * directional light. The constructor looks up the three light uniforms once; SetLight writes
 * through those locations, and the values stay in the shader until the next SetLight, so it has to
 * run before the draws that rely on them.
 */
using System.Numerics;
using Raylib_cs;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// The shader of lit meshes: texture × material colour × vertex colour, times the ambient light plus
/// one directional light on the surface normal.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The normal is multiplied with w = 0.0, which keeps any translation in the matrix out of it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// lightDirection points the way the light travels, hence the minus. The max leaves surfaces
    /// facing away with ambient light alone, and alpha is not lit.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float lambert = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(base.rgb * (ambientColor + lightColor * lambert), base.a);
        }
        """;

    private readonly int _direction;
    private readonly int _color;
    private readonly int _ambient;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _direction = Raylib.GetShaderLocation(Shader, "lightDirection");
        _color = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        // The fragment shader does not normalise the direction, so it must arrive at unit length:
        // (0, -2, 0) is sent as (0, -1, 0). A zero vector would normalise to NaN, so light
        // straight down replaces it.
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, _direction, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _color, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
