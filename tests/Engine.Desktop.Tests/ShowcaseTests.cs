/*
 * Builds one rich scene, runs it for three frames and checks the screenshot at fixed pixels and in
 * small regions. The helpers test for a kind of colour, such as warm, grey or reddish, because
 * light, blending and smoothing shift the channels; the sky is the one colour compared exactly.
 * Text and box shading are checked by counting over a region, as no single pixel of them can be
 * relied on.
 */
using System.Numerics;
using Vellmark.Benchmarks;
using Vellmark.Engine.Core;
using Vellmark.Engine.Hosting;
using Vellmark.Engine.Rendering;
using Vellmark.TestSupport;
using RlColor = Raylib_cs.Color;

namespace Vellmark.Engine.Desktop.Tests;

/// <summary>
/// The whole picture: 40 lit boxes with shadows, a particle burst and a line in 3D, and under them an
/// interface panel with sprites (one greyed out), a progress bar, a sliced button and Chinese and Latin labels. The
/// screenshot goes to $VELLMARK_SHOWCASE_PNG when set (CI keeps it), else to a temporary folder.
/// </summary>
[Collection(WindowCollection.Name)]
public class ShowcaseTests
{
    [DisplayFact]
    public void Showcase_DrawsLitBoxesAndTheInterface()
    {
        using var folder = new TempFolder();
        // An empty variable counts as unset.
        string shot = Environment.GetEnvironmentVariable("VELLMARK_SHOWCASE_PNG") is { Length: > 0 } kept ? kept : folder.File("showcase.png");
        var scene = new Scene("Showcase", seed: 1);
        RenderScene.AddCameraAndLight(scene);
        RenderScene.AddGround(scene);
        RenderScene.AddBoxes(scene, 40);
        AddEffects(scene);
        RenderScene.AddShowcasePanel(RenderScene.AddInterface(scene), RenderScene.CreateAtlas(), RenderScene.LoadFont(RenderScene.ShowcaseTexts));

        int code = new DesktopHost(new DesktopSettings { Audio = false }).Run(scene, new HostOptions { Frames = 3, ScreenshotPath = shot });

        Assert.Equal(0, code);
        using var png = new PngPixels(shot);
        Assert.True(png.DistinctColours() > 300, "the picture is too plain to hold the scene");
        Assert.Equal(RenderScene.Sky.ToRaylib(), png[270, 20]);
        // Design point (x, y) is screen pixel (270 + 0.75 x, 480 - 0.75 y).
        Assert.True(IsWarm(png[270 - 100, 397]), $"button {png[170, 397]}");
        // The two star probes mirror each other: columns 157 and 382 are design x of about -151
        // and 149, both at y = (480 - 225) / 0.75 = 340.
        Assert.True(IsWarm(png[157, 225]), $"star {png[157, 225]}");
        Assert.True(IsGrey(png[382, 225]), $"greyed star {png[382, 225]}");
        // Probes both ends of one bar, at design x -200 and 220: green on the left and not on the
        // right, so a full bar fails as well as an empty one.
        Assert.True(IsGreen(png[120, 315]), $"bar fill {png[120, 315]}");
        Assert.False(IsGreen(png[435, 315]), $"bar rest {png[435, 315]}");
        Assert.True(CountBright(png, 120, 95, 420, 120) > 200, $"title pixels {CountBright(png, 120, 95, 420, 120)}");
        Assert.True(CountBright(png, 280, 385, 330, 415) > 40, $"caption pixels {CountBright(png, 280, 385, 330, 415)}");
        Assert.True(LitShades(png) >= 3, "box faces should read as solid shapes, in several shades");
        // Column 270 is x = 0, halfway along the line. Its alpha of 0.8 lets the background
        // through, so the test asks for a reddish pixel and not for the line's own colour.
        Assert.True(IsReddish(png[270, 800]), $"line {png[270, 800]}");
    }

    private static void AddEffects(Scene scene)
    {
        var burst = new GameObject(scene, "Burst");
        burst.Transform.Position = new Vector3(0, 1.2f, -2.5f);
        var effect = burst.AddComponent<ParticleEffect>();
        effect.Duration = 0;
        effect.Count = 30;
        effect.Color = new Color(1f, 0.9f, 0.3f);
        effect.Play();
        var line = new GameObject(scene, "Deadline").AddComponent<LineRenderer>();
        line.Positions = [new Vector3(-5.5f, 0.05f, -4), new Vector3(5.5f, 0.05f, -4)];
        line.Width = 0.25f;
        line.Color = new Color(1f, 0.1f, 0.1f, 0.8f);
    }

    /// <summary>
    /// The floor of 120 keeps black and dark shadow from passing as grey.
    /// </summary>
    private static bool IsGrey(RlColor c) => c.R > 120 && Math.Abs(c.R - c.G) < 12 && Math.Abs(c.G - c.B) < 12;

    private static bool IsReddish(RlColor c) => c.R > c.G + 60 && c.R > c.B + 60;

    private static bool IsWarm(RlColor c) => c.R > 150 && c.R > c.G && c.G > c.B;

    private static bool IsGreen(RlColor c) => c.G > 120 && c.G > c.R + 40 && c.G > c.B + 40;

    /// <summary>
    /// The end column and row are left out: the title's region is 300 × 25 = 7,500 pixels.
    /// </summary>
    private static int CountBright(PngPixels png, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                RlColor c = png[x, y];
                if (c.R > 200 && c.G > 200 && c.B > 180) n++;
            }
        }
        return n;
    }

    /// <summary>Brightness levels of the reddest box pixels in the lower picture: top and side faces differ.</summary>
    private static int LitShades(PngPixels png)
    {
        var levels = new HashSet<int>();
        for (int y = png.Height / 2; y < png.Height; y += 2)
        {
            for (int x = 0; x < png.Width; x += 2)
            {
                RlColor c = png[x, y];
                // Red must be more than twice green and blue, which leaves out yellowish and grey
                // pixels. Dividing by 24 groups close shades: 100 and 119 both give level 4 and
                // 120 gives 5, so slight noise within a face adds few levels.
                if (c.R > c.G * 2 && c.R > c.B * 2 && c.R > 60) levels.Add(c.R / 24);
            }
        }
        return levels.Count;
    }
}
