/*
 * Compiles a small GLSL program that draws textured, tinted geometry in grey; the constructor
 * loads it, callers draw with the exposed shader, and disposal frees it, so both ends need the
 * window's graphics context open.
 */
using Raylib_cs;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>The interface's shader for unavailable controls: the usual texture × colour, desaturated.</summary>
internal sealed class GreyShader : IDisposable
{
    /// <summary>
    /// Raylib binds these inputs and mvp by name, so renaming one would leave it unset.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Grey is taken after tinting, with weights that sum to 1: white stays white, pure red becomes
    /// 0.299 in each channel. Alpha passes through, so blending is unchanged.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(grey), c.a);
        }
        """;

    public GreyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
    }

    public Shader Shader { get; }

    /// <summary>
    /// Copies of the struct share one GPU program, so none may be used after this.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
