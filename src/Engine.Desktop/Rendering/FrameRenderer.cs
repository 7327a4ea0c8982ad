using Raylib_cs;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Camera = Vellmark.Engine.Rendering.Camera;
using Color = Vellmark.Engine.Core.Color;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// Draws one frame of a scene into the letterboxed part of the window: the 3D pass through the main
/// camera, then the interface. Call between raylib's BeginDrawing and EndDrawing.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GpuCache _gpu = new();
    private readonly WorldPass _world;

    public FrameRenderer()
    {
        _world = new WorldPass(_gpu);
    }

    public void Render(Scene scene, Letterbox box)
    {
        int windowWidth = Raylib.GetRenderWidth(), windowHeight = Raylib.GetRenderHeight();
        RenderRegistry registry = RenderRegistry.For(scene);
        Camera? camera = Camera.Main(scene);
        Color clear = camera?.ClearColor ?? Color.Black;
        if (box.Covers(windowWidth, windowHeight))
        {
            Raylib.ClearBackground(clear.ToRaylib());
        }
        else
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawRectangle(box.X, box.Y, box.Width, box.Height, clear.ToRaylib());
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(box.X, windowHeight - box.Y - box.Height, box.Width, box.Height);
        if (camera != null) _world.Draw(WorldView.From(camera, box.Width / (float)box.Height), registry.Renderers, registry.MainLight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
    }

    public void Dispose()
    {
        _world.Dispose();
        _gpu.Dispose();
    }
}
