/*
 * Checks how pointer input turns into press, release, click, drag and hover calls on the
 * components of UI objects. Each test places widgets with colliders through Target, moves the
 * pointer with the helpers of the test scene and reads what the recorders wrote to the shared
 * _log. Entries have the form "a:press", and "b:over<a" also names the object being dragged. xUnit
 * creates the class anew for each test, so the scene and the log start empty.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Engine.UI;

namespace Vellmark.Engine.Tests.UI;

public class UIEventTests
{
    private readonly UITestScene _ui = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// Position and size are in design units around the root's centre, so the default size at zero
    /// covers -50 to 50 on both axes. Recorders from several calls write to one list, which keeps
    /// events of different objects in order of arrival.
    /// </summary>
    private EventRecorder Target(string name, Vector2 position, int depth = 0, int size = 100)
    {
        UIWidget w = _ui.Widget<UIWidget>(name, _ui.Root.Transform, size, size, depth, position, collider: true);
        EventRecorder r = w.GameObject.AddComponent<EventRecorder>();
        r.Sink = _log;
        return r;
    }

    [Fact]
    public void Tap_SendsPressReleaseAndClick_ToEveryEnabledComponent()
    {
        EventRecorder first = Target("a", Vector2.Zero);
        EventRecorder second = first.GameObject.AddComponent<EventRecorder>();
        second.Sink = _log;
        EventRecorder disabled = first.GameObject.AddComponent<EventRecorder>();
        disabled.Sink = _log;
        // It keeps the same sink, so a call that still reached it would show up as a third entry
        // of that kind.
        disabled.Enabled = false;

        _ui.Tap(Vector2.Zero);

        // Entries come in pairs because an event reaches both enabled recorders before the next
        // event is sent. Hover comes last, since it waits until the button is up.
        Assert.Equal(["a:press", "a:press", "a:release", "a:release", "a:click", "a:click", "a:hover", "a:hover"], _log);
    }

    [Fact]
    public void ReleaseElsewhere_IsNoClick_ButThePressedObjectHearsTheRelease()
    {
        Target("a", Vector2.Zero);
        Target("b", new Vector2(300, 0));

        _ui.Press(Vector2.Zero);
        _ui.Input.Release(_ui.NextFrame, _ui.ToScreen(new Vector2(300, 0)).X, _ui.ToScreen(new Vector2(300, 0)).Y);
        _ui.Run();

        Assert.DoesNotContain("a:click", _log);
        Assert.DoesNotContain("b:click", _log);
        Assert.Contains("a:release", _log);
        Assert.DoesNotContain("b:press", _log);
    }

    /// <summary>
    /// At the scene's scale of 0.75 a move of 5 is 3.75 pixels and remains a tap, while 40 is 30
    /// pixels and counts as a drag.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(40f, false)]
    public void SmallMoves_StillClick_ButADragDoesNot(float moveDesign, bool clicks)
    {
        // The widget reaches 100 units to each side, so a move of 40 ends on it and only the drag
        // can be what prevents the click.
        EventRecorder a = Target("a", Vector2.Zero, size: 200);

        _ui.Drag(Vector2.Zero, new Vector2(moveDesign, 0), steps: 2);

        Assert.Equal(clicks, _log.Contains("a:click"));
        Assert.Equal(!clicks, _log.Contains("a:dragstart"));
        Assert.Equal(!clicks, _log.Contains("a:dragend"));
        // Drags add up to the whole way from the press, in screen pixels.
        Assert.Equal(clicks ? 0 : moveDesign * 0.75f, a.TotalDrag.X, 3);
    }

    [Fact]
    public void Drag_AcrossObjects_SendsOverAndOut_NamingTheDraggedObject()
    {
        Target("a", Vector2.Zero);
        Target("b", new Vector2(200, 0));

        _ui.Press(Vector2.Zero);
        _ui.MoveTo(new Vector2(200, 0));
        _ui.MoveTo(new Vector2(0, 0));
        _ui.Release(new Vector2(0, 0));

        // Keeps the over and out entries, marked by '<', and the three drag events; press, release
        // and hover are left out.
        string[] drags = _log.Where(e => e.Contains('<') || e.Contains("drag")).ToArray();
        // The drag events stay with the pressed object even while the pointer is over b. When the
        // pointer crosses, the old object hears out before the new one hears over.
        Assert.Equal(["a:dragstart", "a:drag", "a:out<a", "b:over<a", "a:drag", "b:out<a", "a:over<a", "a:dragend"], drags);
        Assert.DoesNotContain("a:click", _log);
    }

    [Fact]
    public void Hover_FollowsTheMouse_OnlyWhileNoButtonIsHeld()
    {
        Target("a", Vector2.Zero);
        Target("b", new Vector2(200, 0));

        _ui.MoveTo(Vector2.Zero);
        _ui.MoveTo(new Vector2(200, 0));
        _ui.Press(new Vector2(200, 0));
        _ui.MoveTo(Vector2.Zero);
        // The pointer is over a by now, but the held button freezes hover on b until the release.
        Assert.Same(_ui.Scene.Find("b"), _ui.System.HoveredObject);
        _ui.Release(Vector2.Zero);

        Assert.Equal(["a:hover", "a:unhover", "b:hover"], _log.Where(e => e.Contains("hover")).Take(3));
        Assert.Equal("a:hover", _log.Last(e => e.Contains("hover")));
        Assert.Same(_ui.Scene.Find("a"), _ui.System.HoveredObject);
    }

    [Fact]
    public void PointerOverUI_IsSetEachFrame_FromTheTouchOrTheMouse()
    {
        Target("a", Vector2.Zero);
        InputState input = InputState.For(_ui.Scene);

        _ui.MoveTo(new Vector2(300, 300));
        Assert.False(input.IsPointerOverUI);
        _ui.MoveTo(Vector2.Zero);
        Assert.True(input.IsPointerOverUI);
        _ui.Press(Vector2.Zero);
        Assert.True(input.IsPointerOverUI);
        // While the button is held, the flag follows what lies under the pointer now, not the
        // object that was pressed.
        _ui.MoveTo(new Vector2(300, 300));
        Assert.False(input.IsPointerOverUI);
        // IsOverUI judges the position it is given, so it finds a although the pointer itself is
        // elsewhere.
        Assert.True(_ui.System.IsOverUI(_ui.ToScreen(Vector2.Zero)));
    }

    [Fact]
    public void HandlerThatThrows_IsReported_AndTheOthersStillHear()
    {
        Target("a", Vector2.Zero);
        GameObject a = _ui.Scene.Find("a")!;
        // The throwing listener sits between two recorders, so the count of two clicks below shows
        // that the sending goes on past it.
        UIClickListener.Get(a).OnClick.Add(_ => throw new InvalidOperationException("boom"));
        EventRecorder after = a.AddComponent<EventRecorder>();
        after.Sink = _log;
        // Has to be off before the tap, so that the exception is collected in Errors.
        _ui.World.FailOnException = false;

        _ui.Tap(Vector2.Zero);

        Assert.Equal("boom", Assert.Single(_ui.World.Errors).Message);
        Assert.Equal(2, _log.Count(e => e == "a:click"));
    }

    [Fact]
    public void ObjectDestroyedByItsOwnPress_GetsNoMoreEvents()
    {
        EventRecorder a = Target("a", Vector2.Zero);
        UIClickListener.Get(a.GameObject);
        var killer = a.GameObject.AddComponent<DestroyOnPress>();

        _ui.Tap(Vector2.Zero);

        Assert.False(a.GameObject.IsAlive);
        Assert.DoesNotContain("a:release", _log);
        Assert.Equal(1, killer.Presses);
    }

    private sealed class DestroyOnPress : Behaviour, IPointerPressHandler
    {
        public int Presses;

        public void OnPress(bool pressed)
        {
            if (!pressed) return;
            Presses++;
            // Takes effect during the press call itself, so the tap's later release and click find
            // the object already gone.
            EngineObject.DestroyImmediate(GameObject);
        }
    }
}
