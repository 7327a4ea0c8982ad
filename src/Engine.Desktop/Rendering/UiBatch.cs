using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// The interface's quads in raylib's batch, through one shader for plain and greyed-out quads: the grey
/// flag rides in each vertex's normal, so greying a button costs no shader change. (Binding several
/// textures at once and choosing per vertex was tried: a software renderer then samples every texture
/// for every pixel, which costs more than the draw calls it saves.)
/// </summary>
internal sealed class UiBatch : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out int fragGrey;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragGrey = int(vertexNormal.x + 0.5);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in int fragGrey;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            if (fragGrey == 1) c.rgb = vec3(dot(c.rgb, vec3(0.299, 0.587, 0.114)));
            finalColor = c;
        }
        """;

    private readonly Shader _shader;
    private bool _grey;

    public UiBatch()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
    }

    public void Begin()
    {
        Raylib.BeginShaderMode(_shader);
        _grey = false;
        Rlgl.Normal3f(0, 0, 0);
    }

    public void End()
    {
        Flush();
        Raylib.EndShaderMode();
    }

    public static void Flush() => Rlgl.DrawRenderBatchActive();

    /// <summary>A quad: corners top left, top right, bottom right, bottom left, with their texture points.</summary>
    public void Quad(Texture2D texture, RlColor color, bool grey,
        Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        if (grey != _grey)
        {
            // The normal stays set for the vertices after it.
            _grey = grey;
            Rlgl.Normal3f(grey ? 1 : 0, 0, 0);
        }
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(t0.X, t0.Y);
        Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t3.X, t3.Y);
        Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.End();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
