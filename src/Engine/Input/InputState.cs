using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Input;

/// <summary>
/// This frame's input of one scene, read first in the frame from its <see cref="Source"/>. The mouse
/// counts as finger <see cref="MouseFingerId"/>: it begins on press, moves while held (stationary when
/// it stays put) and ends on release; touch-screen fingers follow it in the list. Without a source
/// nothing is ever pressed.
/// </summary>
public sealed class InputState : IInputPhase
{
    public const int MouseFingerId = 1;

    private readonly Scene _scene;
    private readonly InputFrame _frame = new();
    private readonly List<Touch> _touches = [];
    private bool _wasHeld;
    private Vector2 _lastMouse;

    private InputState(Scene scene) => _scene = scene;

    /// <summary>The input of a scene, made and added to its input phase on first use.</summary>
    public static InputState For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        InputState? state = scene.GetSystem<InputState>();
        if (state != null) return state;
        state = new InputState(scene);
        scene.AddSystem(state);
        return state;
    }

    public IInputSource? Source { get; set; }

    /// <summary>When set, the back button asks the scene to quit (the application leaves).</summary>
    public bool BackButtonLeavesApp { get; set; }

    /// <summary>This frame's touches, the mouse first when it is pressed or just released.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public Vector2 MousePosition => _frame.MousePosition;

    /// <summary>The left button went down this frame.</summary>
    public bool MouseButtonDown { get; private set; }

    /// <summary>The left button is held.</summary>
    public bool MouseButton => _frame.MouseHeld;

    /// <summary>The left button went up this frame.</summary>
    public bool MouseButtonUp { get; private set; }

    public bool BackPressed => _frame.BackPressed;

    /// <summary>
    /// Whether this frame's pointer is over the interface: any touch of the frame, or the mouse when
    /// no finger is down, over a UI collider. Set by the UI system right after the input is read.
    /// </summary>
    public bool IsPointerOverUI { get; internal set; }

    void IInputPhase.PollInput()
    {
        _frame.BeginPoll(_scene.Clock.FrameCount);
        Source?.Poll(_frame);
        float dt = _scene.Clock.UnscaledDeltaTime;

        _touches.Clear();
        bool held = _frame.MouseHeld;
        Vector2 mouse = _frame.MousePosition;
        MouseButtonDown = held && !_wasHeld;
        MouseButtonUp = !held && _wasHeld;
        if (MouseButtonDown)
        {
            _touches.Add(new Touch(MouseFingerId, TouchPhase.Began, mouse, Vector2.Zero, dt));
        }
        else if (held || MouseButtonUp)
        {
            TouchPhase phase = MouseButtonUp ? TouchPhase.Ended : mouse != _lastMouse ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch(MouseFingerId, phase, mouse, mouse - _lastMouse, dt));
        }
        _wasHeld = held;
        _lastMouse = mouse;

        List<Touch> device = _frame.Touches;
        for (int i = 0; i < device.Count; i++) _touches.Add(device[i]);

        IsPointerOverUI = false;
        if (_frame.BackPressed && BackButtonLeavesApp) _scene.RequestQuit();
    }
}
