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

    /// <summary>
    /// A quad: corners top left, top right, bottom right, bottom left, with their texture points;
    /// <paramref name="cornerAlpha"/> scales the colour's alpha at each corner (X to W).
    /// </summary>
    public void Quad(Texture2D texture, RlColor color, bool grey, Vector4 cornerAlpha,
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
        Vertex(color, cornerAlpha.X, t0, p0);
        Vertex(color, cornerAlpha.W, t3, p3);
        Vertex(color, cornerAlpha.Z, t2, p2);
        Vertex(color, cornerAlpha.Y, t1, p1);
        Rlgl.End();
    }

    private static void Vertex(RlColor color, float alpha, Vector2 uv, Vector2 p)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, (byte)MathF.Round(color.A * Math.Clamp(alpha, 0f, 1f)));
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
