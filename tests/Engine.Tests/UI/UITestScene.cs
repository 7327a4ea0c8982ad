using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Engine.UI;
using Vellmark.Engine.UI.Drawing;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.UI;

/// <summary>
/// A scene with a UI root of a 720 × 1280 design on the default 540 × 960 screen (0.75 pixels per design unit) and a scripted
/// pointer. Pointer helpers take design coordinates and run the frames they need; an exception inside
/// a frame fails the test unless <see cref="TestWorld.FailOnException"/> is cleared.
/// </summary>
internal sealed class UITestScene
{
    public UITestScene()
    {
        World = new TestWorld();
        Scene = World.Scene;
        Root = new GameObject(Scene, "UI Root").AddComponent<UIRoot>();
        Root.DesignWidth = 720;
        Root.DesignHeight = 1280;
        Input = new ScriptedInputSource();
        InputState.For(Scene).Source = Input;
    }

    public TestWorld World { get; }

    public Scene Scene { get; }

    public UIRoot Root { get; }

    public ScriptedInputSource Input { get; }

    public UISystem System => UISystem.For(Scene);

    public int NextFrame => Scene.Clock.FrameCount + 1;

    public void Run(int frames = 1) => World.RunFrames(frames);

    public Vector2 ToScreen(Vector2 design) => Root.DesignToScreen(design);

    public void Press(Vector2 design)
    {
        Vector2 s = ToScreen(design);
        Input.Press(NextFrame, s.X, s.Y);
        Run();
    }

    public void MoveTo(Vector2 design)
    {
        Vector2 s = ToScreen(design);
        Input.Move(NextFrame, s.X, s.Y);
        Run();
    }

    public void Release(Vector2 design)
    {
        Vector2 s = ToScreen(design);
        Input.Release(NextFrame, s.X, s.Y);
        Run();
    }

    public void Tap(Vector2 design)
    {
        Press(design);
        Release(design);
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }

    public UIPanel Panel(string name, int depth, Transform? parent = null)
    {
        var go = new GameObject(Scene, name, parent ?? Root.Transform);
        UIPanel panel = go.AddComponent<UIPanel>();
        panel.Depth = depth;
        return panel;
    }

    public T Widget<T>(string name, Transform parent, int width, int height, int depth = 0, Vector2 position = default, bool collider = false)
        where T : UIWidget, new()
    {
        var go = new GameObject(Scene, name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        T widget = go.AddComponent<T>();
        widget.Width = width;
        widget.Height = height;
        widget.Depth = depth;
        if (collider) go.AddComponent<UIBoxCollider>().AutoSize = true;
        return widget;
    }

    public UIDrawList Draw()
    {
        var list = new UIDrawList();
        UIRoot.BuildDrawList(Scene, list);
        return list;
    }
}
