using System.Numerics;
using Vellmark.Benchmarks;
using Vellmark.Engine.Core;
using Vellmark.Engine.Hosting;
using Vellmark.TestSupport;
using RlColor = Raylib_cs.Color;

namespace Vellmark.Engine.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class UiPassTests
{
    [DisplayFact]
    public void CharacterTheFontLacks_DrawsAsAnOutlinedBox_BetweenTheOthers()
    {
        using var folder = new TempFolder();
        string shot = folder.File("missing.png");
        var scene = new Scene("Missing glyph", seed: 1);
        RenderScene.AddCameraAndLight(scene);
        // The font is measured for "A" and "B" alone: the snowman between them is a character it lacks.
        RenderScene.Label(RenderScene.AddInterface(scene).Transform, RenderScene.LoadFont("AB"), "A\u2603B", Vector2.Zero, 160, Color.White, 1);

        Assert.Equal(0, new DesktopHost(new DesktopSettings { Audio = false }).Run(scene, new HostOptions { Frames = 3, ScreenshotPath = shot }));

        using var png = new PngPixels(shot);
        // Design point (x, y) is screen pixel (270 + 0.75 x, 480 - 0.75 y); the box is about 0.75 × 160 pixels wide, centred.
        int edges = 0;
        for (int y = 420; y < 540; y++)
        {
            for (int x = 230; x < 310; x++)
            {
                if (IsWhite(png[x, y])) edges++;
            }
        }
        Assert.True(edges > 150, $"{edges} box pixels");
        Assert.False(IsWhite(png[270, 485]), "the box is an outline, not filled");
    }

    private static bool IsWhite(RlColor c) => c.R > 200 && c.G > 200 && c.B > 200;
}
