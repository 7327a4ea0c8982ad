using Raylib_cs;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.UI.Drawing;
using Camera = Vellmark.Engine.Rendering.Camera;
using Color = Vellmark.Engine.Core.Color;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// Draws one frame of a scene into the letterboxed part of the window: the 3D pass through the main
/// camera, then the interface from its draw list. Call between raylib's BeginDrawing and EndDrawing.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GpuCache _gpu = new();
    private readonly WorldPass _world;
    private readonly UiPass _ui;

    public FrameRenderer()
    {
        _world = new WorldPass(_gpu);
        _ui = new UiPass(_gpu, _world);
    }

    public void Render(Scene scene, Letterbox box, UIDrawList interfaceList)
    {
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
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
        _ui.Draw(interfaceList, box, windowHeight, registry.MainLight);
        // Back to raylib's own whole-window setup for whatever it draws next.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, windowWidth, windowHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    public void Dispose()
    {
        _ui.Dispose();
        _world.Dispose();
        _gpu.Dispose();
    }
}
