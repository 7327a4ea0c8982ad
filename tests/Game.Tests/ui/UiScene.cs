using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Engine.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

/// <summary>
/// A test world with a UI root on the default screen and a scripted pointer. Pointer helpers take
/// design coordinates and run the frames they need.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public UiScene()
    {
        World = new TestWorld();
        Root = new GameObject(Scene, "UI Root").AddComponent<UIRoot>();
        Input = new ScriptedInputSource();
        InputState.For(Scene).Source = Input;
    }

    public TestWorld World { get; }

    public Scene Scene => World.Scene;

    public UIRoot Root { get; }

    public ScriptedInputSource Input { get; }

    public float Now => Scene.Clock.RealtimeSinceStartup;

    public void Run(int frames = 1) => World.RunFrames(frames);

    /// <summary>Runs frames until at least <paramref name="seconds"/> more have passed.</summary>
    public void RunFor(float seconds) => Run((int)MathF.Ceiling(seconds / TestWorld.FrameTime - 0.001f));

    public void Press(Vector2 design)
    {
        Vector2 s = Root.DesignToScreen(design);
        Input.Press(Scene.Clock.FrameCount + 1, s.X, s.Y);
        Run();
    }

    public void Release(Vector2 design)
    {
        Vector2 s = Root.DesignToScreen(design);
        Input.Release(Scene.Clock.FrameCount + 1, s.X, s.Y);
        Run();
    }

    public void Tap(Vector2 design)
    {
        Press(design);
        Release(design);
    }

    public GameObject Object(string name, Transform? parent = null) => new(Scene, name, parent ?? Root.Transform);

    public UIPanel Panel(string name, int depth, Transform? parent = null)
    {
        UIPanel panel = Object(name, parent).AddComponent<UIPanel>();
        panel.Depth = depth;
        return panel;
    }

    /// <summary>A touchable sprite widget of the given size at a design position.</summary>
    public T Widget<T>(string name, Transform parent, int width = 100, int height = 100, int depth = 0, Vector2 position = default)
        where T : UIWidget, new()
    {
        GameObject go = Object(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        T widget = go.AddComponent<T>();
        widget.Width = width;
        widget.Height = height;
        widget.Depth = depth;
        return widget;
    }

    public void Dispose() => World.Dispose();
}
