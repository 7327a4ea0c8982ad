using System.Numerics;
using Raylib_cs;

namespace Vellmark.Benchmarks;

/// <summary>
/// The yardstick of the render benchmark: plain raylib calls drawing the same ground, the same count of
/// cubes and of rectangles, with no engine, no lighting and no shadows, in the same window size.
/// </summary>
public static class RenderBareProgram
{
    public static RenderTimes Run(int boxes, int rectangles, int warmup, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.SetTargetFPS(0);
        var camera = new Camera3D(new Vector3(0, 9, -10), new Vector3(0, 0, 3), Vector3.UnitY, 60, CameraProjection.Perspective);
        var times = new RenderTimes();
        for (int f = 0; f <= warmup + frames; f++)
        {
            times.Mark(record: f > warmup);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            Raylib.DrawCube(new Vector3(0, -0.5f, 6), 12, 1, 30, Color.DarkGreen);
            for (int i = 0; i < boxes; i++)
            {
                Raylib.DrawCube(new Vector3((i % 5 - 2) * 1.8f, 0.25f, i / 5 * 2.2f), 0.9f, 0.5f, 1.5f, Color.Red);
            }
            Raylib.EndMode3D();
            for (int i = 0; i < rectangles; i++)
            {
                Raylib.DrawRectangle(10 + i % 10 * 52, 40 + i / 10 * 40, 48, 32, new Color(40, 40, 40, 200));
            }
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return times;
    }
}
