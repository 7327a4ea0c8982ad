/*
 * Opens a raylib window, draws one fixed scene frame after frame and returns the frame times. Run
 * loads the GPU resources once the window exists, draws ground, boxes and shadows in 3D and then
 * the widget grid on top, and unloads everything before it closes the window. Atlas, colours and
 * font path come from RenderScene, but positions, yaws, sizes and sun angles are written out again
 * here, so a change there has to be repeated here to keep both pictures alike.
 */
using System.Numerics;
using Raylib_cs;
using Vellmark.Engine.Assets;
using Shader = Raylib_cs.Shader;
using Vellmark.Engine.Desktop;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Vellmark.Benchmarks;

/// <summary>
/// The yardstick of the render benchmark: plain raylib calls drawing what the engine draws in the same
/// window size — the ground, the car-sized boxes turned as the engine turns them and lit by the same
/// sun in a small shader of its own, a soft dark quad under each as its shadow, and the widget grid as
/// textured quads from the same atlas and glyph runs of the same font, four samples a pixel.
/// </summary>
public static class RenderBareProgram
{
    /// <summary>
    /// raylib binds these inputs by their default names (vertexPosition, vertexNormal, mvp,
    /// matModel, and colDiffuse below) when it loads the shader; a renamed one would no longer be
    /// filled.
    /// </summary>
    private const string LitVertex = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matModel;
        out vec3 normal;
        void main() { normal = normalize(mat3(matModel) * vertexNormal); gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Brightness runs from 0.45 for a face turned away from the sun to 1.05 for one square to it;
    /// a box's top, with a dot product of 0.766, gets about 0.91.
    /// </summary>
    private const string LitFragment = """
        #version 330
        in vec3 normal; uniform vec4 colDiffuse; uniform vec3 toSun;
        out vec4 finalColor;
        void main() { float k = 0.45 + 0.6 * max(dot(normalize(normal), toSun), 0.0); finalColor = vec4(colDiffuse.rgb * k, colDiffuse.a); }
        """;

    public static RenderTimes Run(int boxes, int widgets, int warmup, int frames, string? screenshot = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.SetTargetFPS(0);
        var camera = new Camera3D(new Vector3(0, 9, -10), new Vector3(0, 0, 3), Vector3.UnitY, 60, CameraProjection.Perspective);
        Shader lit = Raylib.LoadShaderFromMemory(LitVertex, LitFragment);
        // The sun's forward axis at pitch 50 and yaw -30 degrees, negated to point back at the
        // light: about (0.32, 0.77, -0.56). It stays fixed, so it is set once, outside the loop.
        Vector3 toSun = -Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(-30 * MathF.PI / 180, 50 * MathF.PI / 180, 0));
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "toSun"), toSun, ShaderUniformDataType.Vec3);
        Model box = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(0.9f, 0.5f, 1.5f));
        Model ground = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(12, 1, 30));
        unsafe
        {
            box.Materials[0].Shader = lit;
            ground.Materials[0].Shader = lit;
        }
        SpriteAtlas atlas = RenderScene.CreateAtlas();
        RlTexture sheet = Upload(atlas.Texture);
        Font font = LoadFont();
        var times = new RenderTimes();
        // Runs one pass more than warmup + frames: with 200 and 300, f goes from 0 to 500 and the
        // 300 marks from f = 201 on are recorded.
        for (int f = 0; f <= warmup + frames; f++)
        {
            bool last = f == warmup + frames;
            times.Mark(record: f > warmup);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RenderScene.Sky.ToRaylib());
            Raylib.BeginMode3D(camera);
            Raylib.DrawModel(ground, new Vector3(0, -0.5f, 6), 1, RenderScene.Ground.ToRaylib());
            for (int i = 0; i < boxes; i++)
            {
                Vector3 at = new((i % 5 - 2) * 1.8f, 0.25f, i / 5 * 2.2f);
                // The engine's world is left-handed: its turns go the other way round in raylib's.
                float yaw = -(i * 17 % 60 - 30);
                var colour = Vellmark.Engine.Core.Color.Lerp(new(0.9f, 0.15f, 0.1f), new(0.15f, 0.25f, 0.9f), i / (float)Math.Max(1, boxes - 1));
                Raylib.DrawModelEx(box, at, Vector3.UnitY, yaw, Vector3.One, colour.ToRaylib());
            }
            Rlgl.DisableDepthMask();
            // The quads lie 0.01 above the ground's top at y = 0, so the two do not fight for
            // depth. The yaw is the boxes' own, in radians here, where DrawModelEx takes degrees.
            for (int i = 0; i < boxes; i++) Shadow(new Vector3((i % 5 - 2) * 1.8f, 0.01f, i / 5 * 2.2f), -(i * 17 % 60 - 30) * MathF.PI / 180);
            // The triangles wait in rlgl's batch; without this flush they would be drawn only
            // after the depth mask is back on.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            DrawGrid(atlas, sheet, font, widgets);
            // The last frame's picture, read back before it is shown.
            if (last && screenshot != null)
            {
                // Widget quads still waiting in the batch would be missing from the picture.
                Rlgl.DrawRenderBatchActive();
                Image picture = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(picture, screenshot);
                Raylib.UnloadImage(picture);
            }
            Raylib.EndDrawing();
        }
        Raylib.UnloadFont(font);
        Raylib.UnloadTexture(sheet);
        Raylib.UnloadModel(box);
        Raylib.UnloadModel(ground);
        Raylib.UnloadShader(lit);
        Raylib.CloseWindow();
        return times;
    }

    /// <summary>The engine's widget grid: 720 × 1280 design units on the 540 × 960 window.</summary>
    private static void DrawGrid(SpriteAtlas atlas, RlTexture sheet, Font font, int count)
    {
        const float scale = 0.75f;
        for (int i = 0; i < count; i++)
        {
            // Design units count from the centre with y up, window pixels from the top left with y
            // down. Widget 23 is column 3, row 2: design (-105, 440) becomes pixel (191.25, 150).
            var at = new Vector2(270 + (-315 + i % 10 * 70) * scale, 480 - (600 - i / 10 * 80) * scale);
            switch (i % 3)
            {
                case 0:
                    Quad(sheet, atlas.GetSprite("star")!, at, 56 * scale, 56 * scale, RlColor.White);
                    break;
                case 1:
                    Quad(sheet, atlas.GetSprite("white")!, at, 64 * scale, 48 * scale, RenderScene.ButtonColor.WithAlpha(0.8f).ToRaylib());
                    break;
                default:
                    string text = i % 2 == 0 ? "合成" : "x" + i;
                    Vector2 size = Raylib.MeasureTextEx(font, text, 24 * scale, 0);
                    Raylib.DrawTextEx(font, text, at - size / 2, 24 * scale, 0, RlColor.White);
                    break;
            }
        }
    }

    private static void Quad(RlTexture sheet, Sprite sprite, Vector2 centre, float w, float h, RlColor tint) =>
        Raylib.DrawTexturePro(sheet, new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height), new Rectangle(centre.X - w / 2, centre.Y - h / 2, w, h), Vector2.Zero, 0, tint);

    /// <summary>A soft dark quad on the ground under a box, turned with it.</summary>
    private static void Shadow(Vector3 at, float yaw)
    {
        Vector3 x = Vector3.Transform(new Vector3(0.6f, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        Vector3 z = Vector3.Transform(new Vector3(0, 0, 0.9f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        var shade = new RlColor(0, 0, 0, 90);
        // Both triangles wind counter-clockwise seen from above; the other way round, back-face
        // culling would drop them.
        Raylib.DrawTriangle3D(at - x - z, at + x + z, at + x - z, shade);
        Raylib.DrawTriangle3D(at - x - z, at - x + z, at + x + z, shade);
    }

    private static unsafe RlTexture Upload(Vellmark.Engine.Assets.Texture2D texture)
    {
        fixed (byte* p = texture.Rgba)
        {
            // Data points into the managed array, pinned only for this block, so this image must
            // not go to UnloadImage, which would try to free it.
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            RlTexture t = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            return t;
        }
    }

    private static unsafe Font LoadFont()
    {
        byte[] data = File.ReadAllBytes(RenderScene.FontPath);
        // Only these glyphs are rasterised, so a character new to the grid has to be added to
        // GridTexts too.
        int[] codePoints = [.. RenderScene.GridTexts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Append(' ').Distinct()];
        Font font = Raylib.LoadFontFromMemory(".ttf", data, 32, codePoints, codePoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
