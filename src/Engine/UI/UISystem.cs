using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Engine.UI.Drawing;

namespace Vellmark.Engine.UI;

/// <summary>
/// The interface of one scene: its roots, hit testing and the pointer events. Right after the input is
/// read each frame it hit-tests every finger against the UI colliders and sends the events to every
/// enabled component of the hit object: press, release, click (press and release on one object with
/// no drag between), hover (the mouse, while no button is held), drag start, drag and drag end (to the
/// pressed object), drag over and drag out (to the objects the drag passes). A press becomes a drag
/// once the finger has moved <see cref="DragThreshold"/> pixels.
/// </summary>
public sealed class UISystem : IInputPhase
{
    private readonly Scene _scene;
    private readonly InputState _input;
    private readonly List<UIRoot> _roots = [];
    private readonly UIFrameSnapshot _snapshot = new();
    private readonly List<UIPointer> _pointers = [];
    private readonly List<List<Component>> _dispatchBuffers = [];
    private int _dispatchDepth;

    private UISystem(Scene scene)
    {
        _scene = scene;
        _input = InputState.For(scene);
    }

    /// <summary>The interface of a scene, made on first use (after the scene's input, so it reads this frame's touches).</summary>
    /// <summary>The font of labels that name none (the game sets its CJK font at start).</summary>
    public FontAsset DefaultFont { get; set; } = UILabel.FallbackFont;

    public static UISystem For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UISystem? system = scene.GetSystem<UISystem>();
        if (system != null) return system;
        system = new UISystem(scene);
        scene.AddSystem(system);
        return system;
    }

    public static UISystem? Find(Scene scene) => scene.GetSystem<UISystem>();

    public IReadOnlyList<UIRoot> Roots => _roots;

    /// <summary>How far, in screen pixels, a finger moves before its press becomes a drag (and cannot click any more).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object under the mouse while no button is held.</summary>
    public GameObject? HoveredObject { get; private set; }

    /// <summary>The touch whose event is being sent (valid inside the handlers).</summary>
    public Touch CurrentTouch { get; private set; }

    /// <summary>The topmost interface object with a collider at a screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        _snapshot.Build(_roots, collectWidgets: false);
        return _snapshot.Raycast(screen);
    }

    public bool IsOverUI(Vector2 screen) => Raycast(screen) != null;

    internal void AddRoot(UIRoot root)
    {
        if (!_roots.Contains(root)) _roots.Add(root);
    }

    internal void RemoveRoot(UIRoot root) => _roots.Remove(root);

    internal void BuildDrawList(UIDrawList list)
    {
        _snapshot.Build(_roots, collectWidgets: true);
        _snapshot.Fill(list);
    }

    void IInputPhase.PollInput()
    {
        if (_roots.Count == 0 && _pointers.Count == 0) return;
        _snapshot.Build(_roots, collectWidgets: false);
        bool over = false;
        for (int i = 0; i < _input.TouchCount; i++)
        {
            Touch touch = _input.GetTouch(i);
            CurrentTouch = touch;
            GameObject? hit = _snapshot.Raycast(touch.Position);
            over |= hit != null;
            Process(Pointer(touch.FingerId), touch, hit);
        }
        UpdateHover(ref over);
        _input.IsPointerOverUI = over;
    }

    private void Process(UIPointer p, in Touch touch, GameObject? hit)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (p.IsDown) Release(p, touch, hit, clicks: false);
                p.IsDown = true;
                p.Pressed = hit;
                p.Over = hit;
                p.PressPosition = touch.Position;
                p.LastPosition = touch.Position;
                p.DragStarted = false;
                Send(hit, UIEventKind.Press);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (p.IsDown) Move(p, touch, hit);
                break;
            default:
                if (p.IsDown)
                {
                    Move(p, touch, hit);
                    Release(p, touch, hit, clicks: touch.Phase == TouchPhase.Ended);
                }
                break;
        }
    }

    private void Move(UIPointer p, in Touch touch, GameObject? hit)
    {
        if (p.Pressed == null) return;
        Vector2 delta = touch.Position - p.LastPosition;
        if (!p.DragStarted && Vector2.Distance(touch.Position, p.PressPosition) >= DragThreshold)
        {
            p.DragStarted = true;
            Send(p.Pressed, UIEventKind.DragStart);
            // The first drag carries the whole way from the press, so content keeps up with the finger.
            delta = touch.Position - p.PressPosition;
        }
        p.LastPosition = touch.Position;
        if (!p.DragStarted) return;
        if (delta != Vector2.Zero) Send(p.Pressed, UIEventKind.Drag, delta);
        if (hit != p.Over)
        {
            GameObject dragged = p.Pressed;
            Send(p.Over, UIEventKind.DragOut, dragged: dragged);
            Send(hit, UIEventKind.DragOver, dragged: dragged);
            p.Over = hit;
        }
    }

    private void Release(UIPointer p, in Touch touch, GameObject? hit, bool clicks)
    {
        GameObject? pressed = p.Pressed;
        bool dragged = p.DragStarted;
        p.Reset();
        if (pressed == null) return;
        Send(pressed, UIEventKind.Release);
        if (dragged) Send(pressed, UIEventKind.DragEnd);
        else if (clicks && hit == pressed) Send(pressed, UIEventKind.Click);
    }

    private void UpdateHover(ref bool over)
    {
        UIPointer? mouse = FindPointer(InputState.MouseFingerId);
        if (mouse is { IsDown: true }) return;
        GameObject? now = _roots.Count == 0 ? null : _snapshot.Raycast(_input.MousePosition);
        if (_input.TouchCount == 0) over |= now != null;
        if (now == HoveredObject) return;
        GameObject? before = HoveredObject;
        HoveredObject = now;
        CurrentTouch = new Touch(InputState.MouseFingerId, TouchPhase.Moved, _input.MousePosition, Vector2.Zero, _scene.Clock.UnscaledDeltaTime);
        Send(before, UIEventKind.HoverOut);
        Send(now, UIEventKind.HoverIn);
    }

    private UIPointer Pointer(int fingerId)
    {
        UIPointer? p = FindPointer(fingerId);
        if (p != null) return p;
        p = new UIPointer(fingerId);
        _pointers.Add(p);
        return p;
    }

    private UIPointer? FindPointer(int fingerId)
    {
        for (int i = 0; i < _pointers.Count; i++)
        {
            if (_pointers[i].FingerId == fingerId) return _pointers[i];
        }
        return null;
    }

    /// <summary>Sends one event to every enabled component of an object that handles it, in component order.</summary>
    private void Send(GameObject? target, UIEventKind kind, Vector2 delta = default, GameObject? dragged = null)
    {
        if (target == null || !EngineObject.Exists(target) || !target.ActiveInHierarchy) return;
        if (_dispatchDepth == _dispatchBuffers.Count) _dispatchBuffers.Add([]);
        List<Component> buffer = _dispatchBuffers[_dispatchDepth++];
        try
        {
            target.GetComponents(buffer);
            for (int i = 0; i < buffer.Count; i++)
            {
                Component c = buffer[i];
                if (!EngineObject.Exists(c) || (c is Behaviour b && !b.Enabled)) continue;
                try
                {
                    Deliver(c, kind, delta, dragged);
                }
                catch (Exception e)
                {
                    _scene.ReportException(e, c);
                }
            }
        }
        finally
        {
            buffer.Clear();
            _dispatchDepth--;
        }
    }

    private static void Deliver(Component c, UIEventKind kind, Vector2 delta, GameObject? dragged)
    {
        switch (kind)
        {
            case UIEventKind.Press when c is IPointerPressHandler h: h.OnPress(true); break;
            case UIEventKind.Release when c is IPointerPressHandler h: h.OnPress(false); break;
            case UIEventKind.Click when c is IPointerClickHandler h: h.OnClick(); break;
            case UIEventKind.HoverIn when c is IPointerHoverHandler h: h.OnHover(true); break;
            case UIEventKind.HoverOut when c is IPointerHoverHandler h: h.OnHover(false); break;
            case UIEventKind.DragStart when c is IDragStartHandler h: h.OnDragStart(); break;
            case UIEventKind.Drag when c is IDragHandler h: h.OnDrag(delta); break;
            case UIEventKind.DragEnd when c is IDragEndHandler h: h.OnDragEnd(); break;
            case UIEventKind.DragOver when c is IDragOverHandler h: h.OnDragOver(dragged!); break;
            case UIEventKind.DragOut when c is IDragOutHandler h: h.OnDragOut(dragged!); break;
        }
    }
}
