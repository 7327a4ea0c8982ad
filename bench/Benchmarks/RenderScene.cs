/*
 * Builds the benchmark's scene pieces in code, with a font file as the one asset read from disk. A
 * caller adds camera, ground and boxes to a Scene, then passes the panel from AddInterface, the
 * atlas from CreateAtlas and a font from LoadFont to AddWidgetGrid or AddShowcasePanel, which hang
 * their widgets under that panel. LoadFont measures just the texts it is given, so they must cover
 * what the labels show. RenderBareProgram repeats the layout formulas by hand, so positions,
 * angles and sizes have to change in both places.
 */
using System.Numerics;
using Raylib_cs;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop.Text;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.UI;
using Vellmark.TestSupport;
using Camera = Vellmark.Engine.Rendering.Camera;
using Color = Vellmark.Engine.Core.Color;
using Mesh = Vellmark.Engine.Assets.Mesh;
using Texture2D = Vellmark.Engine.Assets.Texture2D;
using Transform = Vellmark.Engine.Core.Transform;

namespace Vellmark.Benchmarks;

/// <summary>
/// Scenes of the render benchmark and the window tests, made in code: a camera over a ground with a
/// light, rows of car-sized boxes, and an interface drawn from a small generated sprite atlas.
/// </summary>
public static class RenderScene
{
    /// <summary>
    /// RenderBareProgram reads Sky, Ground and ButtonColor as well, so a new value reaches both
    /// sides of the comparison.
    /// </summary>
    public static readonly Color Sky = new(0.3f, 0.45f, 0.7f);
    public static readonly Color Ground = new(0.55f, 0.65f, 0.55f);
    public static readonly Color ButtonColor = new(0.95f, 0.55f, 0.1f);
    public static readonly Color BarColor = new(0.2f, 0.8f, 0.3f);

    /// <summary>The texts of the showcase panel and of the widget grid.</summary>
    public static readonly string[] ShowcaseTexts = ["恭喜您成功获得奖励", "Merge cars: 2048!", "领取 OK"];
    /// <summary>
    /// Holds the characters the grid needs rather than its labels: "x23" is covered by the x and
    /// the digits.
    /// </summary>
    public static readonly string[] GridTexts = ["合成", "x0123456789"];

    public static string FontPath => Path.Combine(RepoPaths.Assets, "fonts", "VellmarkSansCJK-Regular.ttf");

    /// <summary>
    /// The game's committed CJK font as a font asset, with the advances of the given texts measured by
    /// the rasteriser (the package builder measures them for the game; here there is no package).
    /// </summary>
    public static unsafe FontAsset LoadFont(params string[] texts)
    {
        byte[] data = File.ReadAllBytes(FontPath);
        if (!OpenTypeMetrics.TryRead(data, out OpenTypeMetrics metrics)) throw new InvalidDataException($"{FontPath} is not a font");
        // Runes keep a character outside the basic plane as one code point, where chars would
        // split it in two. The space is added because the texts may not contain one.
        int[] codePoints = texts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Append(' ').Distinct().ToArray();
        const int em = 1000;
        var advances = new Dictionary<int, float>();
        fixed (byte* d = data)
        fixed (int* cps = codePoints)
        {
            // raylib sizes a font by its height from ascender to descender, not by its em, so the
            // em is multiplied by HeightPerEm to make one em come out at 1000 pixels. With a
            // factor of 1.4 the size asked for is 1400, and an advance of 560 pixels is stored as
            // 0.56 em.
            GlyphInfo* glyphs = Raylib.LoadFontData(d, data.Length, (int)MathF.Round(em * metrics.HeightPerEm), cps, codePoints.Length, FontType.Default);
            for (int i = 0; i < codePoints.Length; i++) advances[glyphs[i].Value] = glyphs[i].AdvanceX / (float)em;
            // The glyph array is native memory the garbage collector does not see, so it is freed
            // here, after the advances have been copied out.
            Raylib.UnloadFontData(glyphs, codePoints.Length);
        }
        return new FontAsset
        {
            Name = "VellmarkSansCJK-Regular",
            TrueTypeData = data,
            Advances = advances,
            Ascent = metrics.Ascender / (float)metrics.UnitsPerEm,
            LineHeight = 1.3f,
        };
    }

    public static Camera AddCameraAndLight(Scene scene)
    {
        var cameraObject = new GameObject(scene, "Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 9, -10);
        // Has to follow the position, since the direction to the target is worked out from where
        // the camera stands.
        cameraObject.Transform.LookAt(new Vector3(0, 0, 3));
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.ClearColor = Sky;
        var light = new GameObject(scene, "Light");
        // Pitch 50 and yaw -30 degrees, the same angles from which RenderBareProgram computes its
        // toSun vector.
        light.Transform.EulerAngles = new Vector3(50, -30, 0);
        light.AddComponent<Light>();
        return camera;
    }

    public static MeshRenderer AddGround(Scene scene)
    {
        var ground = new GameObject(scene, "Ground");
        // The box is 1 high, so a centre at -0.5 puts its top at y = 0, where the boxes of
        // AddBoxes stand.
        ground.Transform.Position = new Vector3(0, -0.5f, 6);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Box(new Vector3(12, 1, 30));
        renderer.CastShadow = false;
        renderer.Material.Color = Ground;
        return renderer;
    }

    /// <summary>Boxes of a car's size in rows of five, each turned a little, coloured from red to blue.</summary>
    public static List<MeshRenderer> AddBoxes(Scene scene, int count)
    {
        // One mesh serves all the boxes; they differ in transform and colour.
        Mesh mesh = PrimitiveMeshes.Box(new Vector3(0.9f, 0.5f, 1.5f));
        var boxes = new List<MeshRenderer>();
        for (int i = 0; i < count; i++)
        {
            var box = new GameObject(scene, "Box " + i);
            // Five columns 1.8 apart, centred on x = 0, and a new row each 2.2 along z. Box 7 is
            // column 2, row 1, so it stands at (0, 0.25, 2.2).
            box.Transform.Position = new Vector3((i % 5 - 2) * 1.8f, 0.25f, i / 5 * 2.2f);
            // The remainder is taken after the multiplication, giving whole degrees from -30 to
            // 29: box 7 has 119 % 60 - 30 = 29.
            box.Transform.EulerAngles = new Vector3(0, i * 17 % 60 - 30, 0);
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            // Max keeps a single box from dividing zero by zero, which would give a NaN colour; it
            // gets the first colour instead.
            renderer.Material.Color = Color.Lerp(new Color(0.9f, 0.15f, 0.1f), new Color(0.15f, 0.25f, 0.9f), i / (float)Math.Max(1, count - 1));
            boxes.Add(renderer);
        }
        return boxes;
    }

    /// <summary>An interface root (720 × 1280 design units) with one panel to hold widgets.</summary>
    public static UIPanel AddInterface(Scene scene)
    {
        var root = new GameObject(scene, "UI Root") { Layer = 5 };
        UIRoot ui = root.AddComponent<UIRoot>();
        // The positions and sizes of the widgets below are in these units, and the 0.75 scale in
        // RenderBareProgram is 540 / 720.
        ui.DesignWidth = 720;
        ui.DesignHeight = 1280;
        var panel = new GameObject(scene, "Panel", root.Transform) { Layer = 5 };
        return panel.AddComponent<UIPanel>();
    }

    /// <summary>
    /// A reward panel: a sliced background, three icon sprites (the last greyed out), a Chinese title and
    /// a Latin line, a progress bar two thirds full and a sliced button with its caption.
    /// </summary>
    public static void AddShowcasePanel(UIPanel panel, SpriteAtlas atlas, FontAsset font)
    {
        // Positions count from the panel's centre with y up. Pieces that overlap get rising
        // depths: background 0, bar, icons and button 5, bar fill 6, texts 10.
        Transform p = panel.Transform;
        Sprite(p, atlas, "panel", new Vector2(0, 300), 620, 520, new Color(0.1f, 0.15f, 0.35f, 0.88f), 0, UISpriteType.Sliced);
        Label(p, font, "恭喜您成功获得奖励", new Vector2(0, 500), 44, Color.White, 10);
        Label(p, font, "Merge cars: 2048!", new Vector2(0, 440), 36, new Color(1f, 0.9f, 0.4f), 10);
        for (int i = 0; i < 3; i++) Sprite(p, atlas, i == 1 ? "coin" : "star", new Vector2(-150 + i * 150, 340), 96, 96, Color.White, 5).Grey = i == 2;
        Sprite(p, atlas, "bar", new Vector2(0, 220), 520, 44, new Color(0.05f, 0.05f, 0.1f, 0.9f), 5, UISpriteType.Sliced);
        // Smaller than the bar by 16 each way, so 8 units of the bar show as a rim around a full
        // fill.
        UISprite fill = Sprite(p, atlas, "white", new Vector2(0, 220), 504, 28, BarColor, 6, UISpriteType.Filled);
        fill.FillAmount = 0.66f;
        Sprite(p, atlas, "button", new Vector2(0, 110), 320, 100, ButtonColor, 5, UISpriteType.Sliced);
        Label(p, font, "领取 OK", new Vector2(0, 110), 40, Color.White, 10);
    }

    /// <summary>
    /// A grid of <paramref name="count"/> widgets across the screen, in turn an icon, a plain tinted
    /// panel and a short label: one quad each, a few for the labels, as the rectangles they stand beside.
    /// </summary>
    public static void AddWidgetGrid(UIPanel panel, SpriteAtlas atlas, FontAsset font, int count)
    {
        Transform p = panel.Transform;
        for (int i = 0; i < count; i++)
        {
            // Ten columns 70 apart from -315 to 315, with rows going down by 80. Widget 23 is
            // column 3, row 2, at (-105, 440); 150 widgets make 15 rows, the last at y = -520.
            var at = new Vector2(-315 + i % 10 * 70, 600 - i / 10 * 80);
            switch (i % 3)
            {
                case 0:
                    Sprite(p, atlas, "star", at, 56, 56, Color.White, 1);
                    break;
                case 1:
                    Sprite(p, atlas, "white", at, 64, 48, ButtonColor.WithAlpha(0.8f), 1);
                    break;
                default:
                    // This case sees 2, 5, 8, 11 and so on, so the two kinds of label alternate: 2
                    // shows the fixed word, 5 shows "x5".
                    Label(p, font, i % 2 == 0 ? "合成" : "x" + i, at, 24, Color.White, 2);
                    break;
            }
        }
    }

    /// <summary>
    /// The name serves both as the game object's name and as the key looked up in the atlas, so it
    /// has to be one that CreateAtlas adds.
    /// </summary>
    private static UISprite Sprite(Transform parent, SpriteAtlas atlas, string name, Vector2 at, int width, int height, Color color, int depth, UISpriteType type = UISpriteType.Simple)
    {
        var go = new GameObject(parent.GameObject.Scene, name, parent) { Layer = 5 };
        go.Transform.LocalPosition = new Vector3(at, 0);
        var sprite = go.AddComponent<UISprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = name;
        sprite.Type = type;
        sprite.Width = width;
        sprite.Height = height;
        sprite.Color = color;
        sprite.Depth = depth;
        return sprite;
    }

    public static UILabel Label(Transform parent, FontAsset font, string text, Vector2 at, int size, Color color, int depth)
    {
        var go = new GameObject(parent.GameObject.Scene, "label", parent) { Layer = 5 };
        go.Transform.LocalPosition = new Vector3(at, 0);
        var label = go.AddComponent<UILabel>();
        label.Font = font;
        label.FontSize = size;
        label.Text = text;
        label.Color = color;
        label.Depth = depth;
        return label;
    }

    /// <summary>A 128 × 128 atlas drawn in code: "white", a rounded "panel", a "button", a "bar", a "star" and a "coin".</summary>
    public static SpriteAtlas CreateAtlas()
    {
        const int size = 128;
        var texture = new Texture2D(size, size) { Name = "showcase" };
        var atlas = new SpriteAtlas { Name = "showcase", Texture = texture };
        // Each picture is painted into a rectangle and then registered with the same numbers; the
        // two must stay equal, and the rectangles must not overlap or leave the 128 × 128 texture.
        Paint(texture, 0, 0, 8, 8, (_, _) => new Color(1, 1, 1));
        atlas.Add(new Sprite { Name = "white", Texture = texture, X = 0, Y = 0, Width = 8, Height = 8 });
        Paint(texture, 8, 0, 40, 40, (x, y) => RoundedBox(x, y, 40, 40, 12, 3, new Color(0.7f, 0.75f, 0.85f)));
        // The border of 14 is wider than the corner radius of 12, so the rounded corners stay
        // whole when the sliced sprite is stretched. The button (18 over 16) and the bar (11 over
        // 10) keep the same rule.
        atlas.Add(new Sprite { Name = "panel", Texture = texture, X = 8, Y = 0, Width = 40, Height = 40, Border = new Vector4(14) });
        Paint(texture, 48, 0, 48, 48, (x, y) => RoundedBox(x, y, 48, 48, 16, 4, new Color(0.75f, 0.75f, 0.75f), gradient: true));
        atlas.Add(new Sprite { Name = "button", Texture = texture, X = 48, Y = 0, Width = 48, Height = 48, Border = new Vector4(18) });
        Paint(texture, 96, 0, 32, 24, (x, y) => RoundedBox(x, y, 32, 24, 10, 0, Color.White));
        atlas.Add(new Sprite { Name = "bar", Texture = texture, X = 96, Y = 0, Width = 32, Height = 24, Border = new Vector4(11, 11, 11, 11) });
        Paint(texture, 0, 48, 64, 64, (x, y) => Star(x, y, 64));
        atlas.Add(new Sprite { Name = "star", Texture = texture, X = 0, Y = 48, Width = 64, Height = 64 });
        Paint(texture, 64, 48, 64, 64, (x, y) => Coin(x, y, 64));
        atlas.Add(new Sprite { Name = "coin", Texture = texture, X = 64, Y = 48, Width = 64, Height = 64 });
        // Paint writes straight into the pixel array, so the change is announced once, after the
        // last picture.
        texture.MarkChanged();
        return atlas;
    }

    private static void Paint(Texture2D texture, int left, int top, int width, int height, Func<float, float, Color> shade)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Shaders are sampled at pixel centres, in coordinates local to the rectangle,
                // which keeps the shapes symmetric.
                Color c = shade(x + 0.5f, y + 0.5f);
                // Four bytes a pixel, row by row: with left 48 and top 0, the pixel at x = 2, y =
                // 1 starts at (128 + 50) * 4 = 712.
                int i = ((top + y) * texture.Width + left + x) * 4;
                // The clamp matters for the button, whose gradient goes above 1. The cast then
                // cuts the fraction off: 0.5 becomes 127.
                texture.Rgba[i] = (byte)(Math.Clamp(c.R, 0, 1) * 255);
                texture.Rgba[i + 1] = (byte)(Math.Clamp(c.G, 0, 1) * 255);
                texture.Rgba[i + 2] = (byte)(Math.Clamp(c.B, 0, 1) * 255);
                texture.Rgba[i + 3] = (byte)(Math.Clamp(c.A, 0, 1) * 255);
            }
        }
    }

    /// <summary>A rounded box, white inside, with an edge band of <paramref name="edgeColor"/> and soft borders.</summary>
    private static Color RoundedBox(float x, float y, float w, float h, float radius, float edge, Color edgeColor, bool gradient = false)
    {
        // How far the point lies past the corner circle's centre on each axis, zero along the
        // straight sides. In the 40 × 40 panel with radius 12, the corner pixel (0.5, 0.5) has
        // 11.5 on both axes, a distance of 16.3, so inside is -4.3 and it is transparent.
        float dx = MathF.Max(MathF.Abs(x - w / 2) - (w / 2 - radius), 0), dy = MathF.Max(MathF.Abs(y - h / 2) - (h / 2 - radius), 0);
        float inside = radius - MathF.Sqrt(dx * dx + dy * dy);
        float alpha = Math.Clamp(inside + 0.5f, 0, 1);
        // Falls from 1.1 in the first row to 0.8 in the last, passing 1 a third of the way down;
        // Paint clamps what is above.
        float shade = gradient ? 1.1f - 0.3f * y / h : 1f;
        Color c = inside < edge ? edgeColor : new Color(shade, shade, shade);
        return c.WithAlpha(alpha);
    }

    private static Color Star(float x, float y, float size)
    {
        float cx = x - size / 2, cy = y - size / 2;
        float angle = MathF.Atan2(cy, cx), r = MathF.Sqrt(cx * cx + cy * cy);
        // The cosine peaks five times a turn, and the quarter turn added puts one peak towards row
        // 0, so a point faces up. At size 64 the outline swings between 30.1 pixels at the tips
        // and 8.3 between them, inside the half width of 32.
        float reach = size * (0.3f + 0.17f * MathF.Cos(5 * (angle + MathF.PI / 2)));
        // Alpha falls from 1 to 0 over one pixel across the outline, which smooths the edge.
        return new Color(1f, 0.85f, 0.2f, Math.Clamp(reach - r + 0.5f, 0, 1));
    }

    private static Color Coin(float x, float y, float size)
    {
        float cx = x - size / 2, cy = y - size / 2, r = MathF.Sqrt(cx * cx + cy * cy);
        // At size 64 the radius is 28.8, and the darker rim starts at three quarters of it, 21.6.
        float outer = size * 0.45f;
        Color c = r > outer * 0.75f ? new Color(0.85f, 0.6f, 0.1f) : new Color(1f, 0.8f, 0.25f);
        return c.WithAlpha(Math.Clamp(outer - r + 0.5f, 0, 1));
    }
}
