/*
 * Replays a recorded scene with raylib alone and reports how much memory the process holds. Run
 * reads the scene, opens the window, uploads textures, meshes and fonts, then drops the managed
 * copies before the frame loop, so that the figures reflect what a running program keeps. Each
 * frame draws the world through DrawWorld with the scene's own matrices, then the interface in its
 * recorded order. Uploads need the window's graphics context, so they come after InitWindow, and
 * the unloads come before CloseWindow. The memory figures come from Linux's /proc.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Vellmark.Benchmarks;

/// <summary>
/// The yardstick of the memory benchmark: a plain Raylib-cs program showing what the game shows (a
/// <see cref="MemoryScene"/>) in a window of the same size with four samples a pixel — each texture
/// uploaded from its pixels and the pixels let go, each mesh uploaded as raylib keeps it, the font's
/// glyph atlases at the game's sizes, and every frame the lit meshes, their soft shadows, the world's
/// sprites, the interface quads and the text runs. Touches no engine code.
/// </summary>
public static class MemoryBareProgram
{
    /// <summary>
    /// The attribute and uniform names are the ones raylib binds by default, so DrawMesh fills them
    /// without extra setup. The normal is multiplied with w = 0, which leaves translation out.
    /// </summary>
    private const string LitVertex = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matNormal;
        out vec2 uv; out vec4 tint; out vec3 normal;
        void main() { uv = vertexTexCoord; tint = vertexColor; normal = (matNormal * vec4(vertexNormal, 0.0)).xyz; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Simple diffuse light: a surface facing the light gets ambient plus the full light colour,
    /// one facing away gets ambient only because of the max with 0. Alpha is not lit.
    /// </summary>
    private const string LitFragment = """
        #version 330
        in vec2 uv; in vec4 tint; in vec3 normal;
        uniform sampler2D texture0; uniform vec4 colDiffuse; uniform vec3 toLight; uniform vec3 lightColor; uniform vec3 ambient;
        out vec4 finalColor;
        void main() { vec4 c = texture(texture0, uv) * colDiffuse * tint; finalColor = vec4(c.rgb * (ambient + lightColor * max(dot(normalize(normal), toLight), 0.0)), c.a); }
        """;

    /// <summary>Shows the scene for <paramref name="frames"/> frames and returns the resident and peak resident bytes then.</summary>
    public static unsafe (long Resident, long Peak) Run(string scenePath, int frames, string? picture)
    {
        MemoryScene scene = MemoryScene.Read(scenePath);
        Console.WriteLine($"{scene.Textures.Count} textures, {scene.Meshes.Count} meshes, {scene.Atlases.Count} glyph atlases; {scene.MeshDraws.Count} meshes ({scene.MeshDraws.Sum(d => scene.Meshes[d.Mesh].Positions.Length / 3)} vertices), {scene.Shadows.Count} shadows, {scene.WorldQuads.Count} sprites, {scene.ScreenQuads.Count} interface quads, {scene.Texts.Count} text runs a frame");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib applies the multisampling hint when the window is created, so the flags must be
        // set before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(scene.Width, scene.Height, "bare");
        Raylib.SetTargetFPS(0);
        Shader lit = Raylib.LoadShaderFromMemory(LitVertex, LitFragment);
        // The scene stores the way the light travels, while the shader needs the direction towards
        // it, hence the minus.
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "toLight"), -Vector3.Normalize(scene.LightDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "lightColor"), scene.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "ambient"), scene.Ambient, ShaderUniformDataType.Vec3);
        Texture2D[] textures = [.. scene.Textures.Select(Upload)];
        Mesh[] meshes = [.. scene.Meshes.Select(Upload)];
        Font[] fonts = [.. scene.Atlases.Select(a => LoadFont(scene.Font, a))];
        Material material = Raylib.LoadMaterialDefault();
        // Kept for the unlit draws and for putting the material back before it is unloaded.
        Shader plain = material.Shader;
        // Raylib's built-in white texture: multiplying by it changes nothing, so untextured draws
        // show their plain colour.
        Texture2D white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // What a program keeps of its files once they are on the GPU: nothing.
        scene.Textures.Clear();
        scene.Meshes.Clear();
        scene.Font = [];
        GC.Collect();

        (long, long) figures = default;
        // Runs frames + 1 times. With frames = 600 the figures are read after frame 599, and frame
        // 600 is the one a picture is taken of. With frames = 0 the figures stay at zero.
        for (int f = 0; f <= frames; f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Unpack(scene.Clear));
            DrawWorld(scene, meshes, textures, ref material, lit, plain, white);
            foreach (int i in scene.InterfaceOrder)
            {
                // One list interleaves two kinds of item to keep their drawing order: 0 and up is
                // a quad's index, a negative value is the complement of a text's index, so -1 is
                // text 0 and -3 is text 2.
                if (i >= 0) Quad(scene.ScreenQuads[i], textures, white);
                else Text(scene.Texts[~i], fonts);
            }
            if (f == frames && picture != null)
            {
                // Raylib queues quads and text in a batch; without this flush the last of them
                // would be absent from the screenshot.
                Rlgl.DrawRenderBatchActive();
                Image shot = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(shot, picture);
                Raylib.UnloadImage(shot);
            }
            Raylib.EndDrawing();
            // The figures are read once the frames are shown, before the picture costs anything.
            if (f == frames - 1) figures = ResidentSet();
        }
        // UnloadMaterial also frees a shader or texture that is not raylib's default. Putting the
        // defaults back leaves the lit shader and the scene's textures to be freed once, below.
        material.Shader = plain;
        material.Maps[0].Texture = white;
        Raylib.UnloadMaterial(material);
        foreach (Font font in fonts) Raylib.UnloadFont(font);
        foreach (Mesh mesh in meshes) Raylib.UnloadMesh(mesh);
        foreach (Texture2D texture in textures) Raylib.UnloadTexture(texture);
        Raylib.UnloadShader(lit);
        Raylib.CloseWindow();
        return figures;
    }

    private static unsafe void DrawWorld(MemoryScene scene, Mesh[] meshes, Texture2D[] textures, ref Material material, Shader lit, Shader plain, Texture2D white)
    {
        // Flushes what is queued before the matrices change, since a batch is drawn with the
        // matrices in force at the flush.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(scene.Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(scene.View);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // 0 culls front faces and 1 back faces. OpenGL takes counter-clockwise as front, so for
        // clockwise meshes the faces it calls front are the ones to drop.
        Rlgl.SetCullFace(scene.FrontFacesClockwise ? 0 : 1);
        foreach (MemoryScene.MeshDraw d in scene.MeshDraws)
        {
            material.Shader = d.Unlit ? plain : lit;
            material.Maps[0].Texture = d.Texture >= 0 ? textures[d.Texture] : white;
            material.Maps[0].Color = Unpack(d.Color);
            Raylib.DrawMesh(meshes[d.Mesh], material, d.World);
        }
        Rlgl.DrawRenderBatchActive();
        // Shadows and sprites are still tested against the meshes' depth but write none, so these
        // blended quads cannot cut holes in one another.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(white.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (MemoryScene.ShadowDraw s in scene.Shadows) Shadow(s);
        Rlgl.End();
        foreach (MemoryScene.QuadDraw q in scene.WorldQuads) Quad(q, textures, white);
        // The queued quads must be drawn while depth writes are still off, so the flush comes
        // before the mask is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>A dark band round the footprint fading outwards, and the footprint itself under a lifted body.</summary>
    private static void Shadow(MemoryScene.ShadowDraw s)
    {
        // Normalizing a zero-length axis would give NaN corners, so a footprint with a half-axis
        // shorter than 0.0001 draws no shadow.
        if (s.HalfX.LengthSquared() < 1e-8f || s.HalfZ.LengthSquared() < 1e-8f) return;
        Vector3 ux = Vector3.Normalize(s.HalfX) * s.Margin, uz = Vector3.Normalize(s.HalfZ) * s.Margin;
        Vector3[] inner = [s.Centre - s.HalfX - s.HalfZ, s.Centre + s.HalfX - s.HalfZ, s.Centre + s.HalfX + s.HalfZ, s.Centre - s.HalfX + s.HalfZ];
        // Each corner is pushed out by the margin along both axes: with half-sizes 1 and 2, margin
        // 0.5 and centre 0, inner corner (-1, -2) gives outer corner (-1.5, -2.5).
        Vector3[] outer = [inner[0] - ux - uz, inner[1] + ux - uz, inner[2] + ux + uz, inner[3] - ux + uz];
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            ShadowVertex(inner[i], s.Alpha);
            ShadowVertex(inner[j], s.Alpha);
            ShadowVertex(outer[j], 0);
            ShadowVertex(outer[i], 0);
        }
        if (!s.Lifted) return;
        foreach (Vector3 p in inner) ShadowVertex(p, s.Alpha);
    }

    private static void ShadowVertex(Vector3 p, byte alpha)
    {
        Rlgl.Color4ub(0, 0, 0, alpha);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A quad by its corners (top left, top right, bottom right, bottom left of the texture area).</summary>
    private static void Quad(MemoryScene.QuadDraw q, Texture2D[] textures, Texture2D white)
    {
        Raylib_cs.Color c = Unpack(q.Color);
        Rlgl.SetTexture(q.Texture >= 0 ? textures[q.Texture].Id : white.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Goes top left, bottom left, bottom right, top right. Uv holds left, top, right and
        // bottom in X, Y, Z and W.
        Corner(q.P0, q.Uv.X, q.Uv.Y);
        Corner(q.P3, q.Uv.X, q.Uv.W);
        Corner(q.P2, q.Uv.Z, q.Uv.W);
        Corner(q.P1, q.Uv.Z, q.Uv.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Text(MemoryScene.TextDraw t, Font[] fonts) => Raylib.DrawTextEx(fonts[t.Atlas], t.Text, t.Position, t.Size, 0, Unpack(t.Color));

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static unsafe Texture2D Upload(MemoryScene.TextureData data)
    {
        // The array is pinned only for the upload. The image merely points at managed memory, so
        // it must not be passed to UnloadImage.
        fixed (byte* p = data.Rgba)
        {
            var image = new Image { Data = p, Width = data.Width, Height = data.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static unsafe Mesh Upload(MemoryScene.MeshData data)
    {
        // The counts come first because the Alloc calls size their buffers from them. 36 indices
        // make 12 triangles; with no indices, 9 position floats make 3 vertices and 1 triangle.
        var mesh = new Mesh { VertexCount = data.Positions.Length / 3, TriangleCount = (data.Indices.Length > 0 ? data.Indices.Length : data.Positions.Length / 3) / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        data.Positions.CopyTo(mesh.VerticesAs<float>());
        data.Normals.CopyTo(mesh.NormalsAs<float>());
        data.TexCoords.CopyTo(mesh.TexCoordsAs<float>());
        if (data.Colors.Length > 0)
        {
            mesh.AllocColors();
            data.Colors.CopyTo(mesh.ColorsAs<byte>());
        }
        if (data.Indices.Length > 0)
        {
            mesh.AllocIndices();
            data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        }
        // False asks for static buffers. Raylib keeps the CPU arrays until UnloadMesh, so they
        // count in the measured memory.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Font LoadFont(byte[] ttf, MemoryScene.AtlasData atlas)
    {
        Font font = Raylib.LoadFontFromMemory(".ttf", ttf, atlas.PixelSize, atlas.CodePoints, atlas.CodePoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>
    /// Red sits in the lowest byte and alpha in the highest: 0xFF0000FF unpacks to opaque red.
    /// </summary>
    private static Raylib_cs.Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));

    /// <summary>VmRSS and VmHWM of this process, in bytes.</summary>
    private static (long Resident, long Peak) ResidentSet()
    {
        // A figure whose line is not found stays 0.
        long resident = 0, peak = 0;
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) resident = Kilobytes(line);
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kilobytes(line);
        }
        return (resident, peak);
    }

    /// <summary>
    /// Takes the second space-separated field and turns kilobytes into bytes: "VmRSS: 1234 kB"
    /// gives 1234 * 1024 = 1263616.
    /// </summary>
    private static long Kilobytes(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
}
