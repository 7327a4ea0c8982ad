/*
 * Renders small 3D scenes in a real window and checks the pictures at chosen pixels. Each test
 * builds a scene, runs DesktopHost for two or three frames with a screenshot path, then reads the
 * PNG back. Lit colours are judged by which channel leads and by how much, since lighting changes
 * the exact values; the sky is compared exactly.
 */
using System.Numerics;
using Vellmark.Benchmarks;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Hosting;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.UI;
using Vellmark.TestSupport;
using Camera = Vellmark.Engine.Rendering.Camera;
using Color = Vellmark.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Vellmark.Engine.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class WorldPassTests
{
    private static readonly DesktopSettings Quiet = new() { Audio = false };

    /// <summary>
    /// Pitched by 90°, the camera looks straight down, so a body's ground position turns into a
    /// pixel by a plain scale around the centre (270, 480).
    /// </summary>
    private static Camera TopDown(Scene scene)
    {
        Camera camera = RenderScene.AddCameraAndLight(scene);
        camera.Transform.Position = new Vector3(0, 10, 0);
        camera.Transform.EulerAngles = new Vector3(90, 0, 0);
        return camera;
    }

    private static MeshRenderer Body(Scene scene, Mesh mesh, Vector3 at, Color color)
    {
        var renderer = new GameObject(scene, mesh.Name).AddComponent<MeshRenderer>();
        renderer.Transform.Position = at;
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        // With shadows off, one body cannot darken the pixel sampled on another.
        renderer.CastShadow = false;
        return renderer;
    }

    /// <summary>A flat grid of quads facing up: (b - a) × (c - a) points up for each triangle.</summary>
    private static Mesh Grid(int cells, float size)
    {
        // A row of n cells has n + 1 corners, which neighbouring quads share: 40 cells give 41 ×
        // 41 = 1,681 vertices.
        int side = cells + 1;
        var vertices = new Vector3[side * side];
        var normals = new Vector3[vertices.Length];
        for (int z = 0; z < side; z++)
        {
            for (int x = 0; x < side; x++)
            {
                // Corners run from -0.5 to 0.5 before scaling, which centres the grid on its
                // origin. Cells must be above 0, as 0 / 0f would give NaN.
                vertices[z * side + x] = new Vector3((x / (float)cells - 0.5f) * size, 0, (z / (float)cells - 0.5f) * size);
                normals[z * side + x] = Vector3.UnitY;
            }
        }
        var indices = new List<int>();
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                // b lies one row further in z than a, c is beside b and d beside a. The first quad
                // of a 40-cell grid is 0, 41, 42, 1, split into triangles 0-41-42 and 0-42-1;
                // reversing that order would turn the faces downwards.
                int a = z * side + x, b = a + side, c = b + 1, d = a + 1;
                indices.AddRange([a, b, c, a, c, d]);
            }
        }
        var mesh = new Mesh { Name = "grid", Vertices = vertices, Normals = normals, Indices = [.. indices] };
        mesh.MarkChanged();
        return mesh;
    }

    [DisplayFact]
    public void Meshes_DrawWhetherMergedAloneOrWithoutNormals_AndABrokenOneIsLeftOut()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var scene = new Scene("Meshes");
        TopDown(scene);
        Mesh big = Grid(80, 2f);
        // Guards the premise of the case: 81 × 81 = 6,561 vertices, so shrinking the grid cannot
        // quietly empty the test.
        Assert.True(big.Vertices.Length > 4096);
        Mesh plain = PrimitiveMeshes.Box(new Vector3(2, 1, 2), "plain");
        plain.Normals = [];
        Mesh broken = PrimitiveMeshes.Box(Vector3.One, "broken");
        broken.Indices = [0, 1, 99];
        Body(scene, big, new Vector3(-2.4f, 0, 0), new Color(0.1f, 0.2f, 0.9f));
        Body(scene, plain, new Vector3(0, 0, 0), new Color(0.1f, 0.9f, 0.2f));
        Body(scene, PrimitiveMeshes.Box(new Vector3(2, 1, 2)), new Vector3(2.4f, 0, 0), new Color(0.9f, 0.1f, 0.1f));
        Body(scene, broken, new Vector3(0, 0, 3), Color.White);
        string shot = folder.File("meshes.png");

        int code = new DesktopHost(Quiet).Run(scene, new HostOptions { Frames = 3, ScreenshotPath = shot });

        Assert.Equal(0, code);
        using var png = new PngPixels(shot);
        // Looking straight down from 10 units up, a unit on the ground spans about 83 pixels.
        RlColor left = png[270 - 200, 480], middle = png[270, 480], right = png[270 + 205, 480];
        Assert.True(left.B > 150 && left.B > left.R + 80, $"big mesh {left}");
        Assert.True(middle.G > 150 && middle.G > middle.R + 80, $"mesh without normals {middle}");
        Assert.True(right.R > 150 && right.R > right.G + 80, $"box {right}");
        // Three frames run, yet exactly one error may name the mesh, so the report must not come
        // back with each frame.
        Assert.Equal(1, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("broken", StringComparison.Ordinal)));
    }

    [DisplayFact]
    public void MoreVerticesThanABatchHolds_EveryMeshStillDraws()
    {
        using var folder = new TempFolder();
        var scene = new Scene("Full batch");
        TopDown(scene);
        // Twelve small meshes of 1,681 vertices each: more than one batch buffer takes, all of one group.
        Mesh grid = Grid(40, 1f);
        var places = new List<Vector3>();
        for (int row = -1; row <= 1; row++)
        {
            // Columns sit at x = -2.25, -0.75, 0.75 and 2.25, rows at z = -1.5, 0 and 1.5. The
            // meshes are 1 unit wide, so half a unit of background parts them and a missing one
            // cannot hide behind its neighbour.
            for (int column = 0; column < 4; column++) places.Add(new Vector3(-2.25f + column * 1.5f, 0, row * 1.5f));
        }
        foreach (Vector3 p in places) Body(scene, grid, p, new Color(0.1f, 0.2f, 0.9f));
        Assert.True(places.Count * grid.Vertices.Length > 16384);
        string shot = folder.File("full.png");

        Assert.Equal(0, new DesktopHost(Quiet).Run(scene, new HostOptions { Frames = 3, ScreenshotPath = shot }));

        using var png = new PngPixels(shot);
        // The first place is read at column 270 - 186 = 84 and row 480 - 124 = 356. The rows are
        // symmetric about 0, so it does not matter which way z runs in the picture.
        foreach (Vector3 p in places)
        {
            // Looking straight down from 10 units up, a unit on the ground spans about 83 pixels.
            RlColor c = png[270 + (int)(p.X * 83), 480 + (int)(p.Z * 83)];
            Assert.True(c.B > 150 && c.B > c.R + 80, $"mesh at {p}: {c}");
        }
    }

    [DisplayFact]
    public void Bodies_AppearWhereTheCameraSaysTheyAre()
    {
        using var folder = new TempFolder();
        var scene = new Scene("Projection");
        Camera camera = RenderScene.AddCameraAndLight(scene);
        RenderScene.AddGround(scene);
        Vector3[] places = [new(-3.5f, 0.3f, 1), new(2.5f, 0.3f, 8), new(0.5f, 1.5f, -2)];
        foreach (Vector3 p in places) Body(scene, PrimitiveMeshes.Box(new Vector3(0.6f)), p, new Color(0.95f, 0.1f, 0.1f));
        string shot = folder.File("projection.png");

        new DesktopHost(Quiet).Run(scene, new HostOptions { Frames = 2, ScreenshotPath = shot });

        using var png = new PngPixels(shot);
        foreach (Vector3 p in places)
        {
            // A box's centre projects inside its outline, so this pixel is red when the renderer
            // and the camera's own projection agree. The result serves as column and row directly,
            // without flipping y.
            Vector3 screen = camera.WorldToScreenPoint(p);
            RlColor c = png[(int)screen.X, (int)screen.Y];
            Assert.True(c.R > 100 && c.R > c.G + 60, $"{p} should show at {screen}, found {c}");
        }
    }

    [DisplayFact]
    public void UiModel_DrawsInItsPlace_AndNotThroughTheMainCamera()
    {
        using var folder = new TempFolder();
        var scene = new Scene("Model");
        RenderScene.AddCameraAndLight(scene);
        UIPanel panel = RenderScene.AddInterface(scene);
        var holder = new GameObject(scene, "Model", panel.Transform) { Layer = 5 };
        var widget = holder.AddComponent<UIModel>();
        widget.Width = 400;
        widget.Height = 400;
        widget.Depth = 1;
        var body = new GameObject(scene, "Body", holder.Transform) { Layer = 5 };
        body.Transform.LocalEulerAngles = new Vector3(20, 30, 0);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Box(new Vector3(300, 300, 300));
        renderer.Material.Color = new Color(0.1f, 0.9f, 0.2f);
        var cover = new GameObject(scene, "Cover", panel.Transform) { Layer = 5 };
        // The cover spans design x from 100 to 300 and so overlaps the right quarter of the
        // 400-wide model widget; its depth of 2 against 1 must put it on top.
        cover.Transform.LocalPosition = new Vector3(200, 0, 0);
        var sprite = cover.AddComponent<UISprite>();
        sprite.Atlas = RenderScene.CreateAtlas();
        sprite.SpriteName = "white";
        sprite.Width = 200;
        sprite.Height = 400;
        sprite.Depth = 2;
        sprite.Color = new Color(0.9f, 0.1f, 0.1f);
        string shot = folder.File("model.png");

        int code = new DesktopHost(Quiet).Run(scene, new HostOptions { Frames = 3, ScreenshotPath = shot });

        Assert.Equal(0, code);
        using var png = new PngPixels(shot);
        // At 0.75 pixels per design unit, column 230 is x = -53, on the model alone, and column
        // 370 is x = 133, under the cover. The third pixel lies far outside the widget; with no
        // ground in the scene it must be plain sky, which a box drawn through the main camera
        // could spoil.
        RlColor centre = png[270 - 40, 480], covered = png[270 + 100, 480], world = png[40, 900];
        Assert.True(centre.G > 100 && centre.G > centre.R + 60, $"model {centre}");
        Assert.True(covered.R > 150 && covered.R > covered.G + 80, $"sprite over the model {covered}");
        Assert.Equal(RenderScene.Sky.ToRaylib(), world);
    }
}
