using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// A button that tints a target widget by state (normal, hover, pressed, disabled) and runs its
/// <see cref="OnClick"/> delegates on a click while enabled. The normal colour is the target's colour
/// when the button first initialises. State colours set the target's red, green and blue; its alpha
/// stays with whatever fades it. With <see cref="Duration"/> 0 colours change at once, otherwise they
/// blend over that time (real time). Disabling the button disables its collider, so touches reach
/// whatever is below.
/// </summary>
public class UIButton : Behaviour, IPointerPressHandler, IPointerClickHandler, IPointerHoverHandler, IDragOverHandler, IDragOutHandler
{
    /// <summary>The widget to tint; null tints the widget on this object.</summary>
    public UIWidget? TweenTarget;

    public Color HoverColor = new(225 / 255f, 200 / 255f, 150 / 255f);

    public Color PressedColor = new(183 / 255f, 163 / 255f, 123 / 255f);

    public Color DisabledColor = Color.Grey;

    /// <summary>Seconds a colour change takes; 0 changes at once.</summary>
    public float Duration = 0.2f;

    /// <summary>Runtime click delegates (a copy of the object starts with none).</summary>
    public readonly List<Action> OnClick = [];

    private readonly List<Action> _calling = [];
    private UIWidget? _target;
    private Color _defaultColor;
    private bool _initialized;
    private bool _pressed;
    private bool _over;
    private Color _from;
    private Color _to;
    private float _blend = 1f;

    public UIButtonState State { get; private set; }

    /// <summary>The colour of the normal state (the target's own colour, taken when the button first initialises).</summary>
    public Color DefaultColor
    {
        get
        {
            Init();
            return _defaultColor;
        }
        set
        {
            Init();
            _defaultColor = value;
            if (State == UIButtonState.Normal) SetState(UIButtonState.Normal, true);
        }
    }

    /// <summary>Enabled, with its collider (if any) enabled; setting it switches the collider and shows the disabled colour.</summary>
    public bool IsEnabled
    {
        get
        {
            if (!Enabled) return false;
            UIBoxCollider? collider = GameObject.GetComponent<UIBoxCollider>();
            return collider == null || collider.Enabled;
        }
        set
        {
            if (IsEnabled == value) return;
            UIBoxCollider? collider = GameObject.GetComponent<UIBoxCollider>();
            if (collider != null)
            {
                collider.Enabled = value;
                SetState(value ? UIButtonState.Normal : UIButtonState.Disabled, false);
            }
            else
            {
                Enabled = value;
            }
        }
    }

    /// <summary>Moves to a state and tints the target, at once or over <see cref="Duration"/>.</summary>
    public virtual void SetState(UIButtonState state, bool instant)
    {
        Init();
        if (State != state)
        {
            State = state;
            OnStateChanged(state);
        }
        if (_target == null) return;
        Color to = state switch
        {
            UIButtonState.Hover => HoverColor,
            UIButtonState.Pressed => PressedColor,
            UIButtonState.Disabled => DisabledColor,
            _ => _defaultColor,
        };
        _from = _target.Color;
        _to = to;
        _blend = instant || Duration <= 0 ? 1f : 0f;
        if (_blend >= 1f) ApplyBlend();
    }

    public virtual void OnPress(bool pressed)
    {
        if (!IsEnabled) return;
        _pressed = pressed;
        if (pressed)
        {
            _over = true;
            SetState(UIButtonState.Pressed, false);
        }
        else
        {
            bool mouse = UISystem.Find(GameObject.Scene)?.CurrentTouch.FingerId == Input.InputState.MouseFingerId;
            SetState(_over && mouse ? UIButtonState.Hover : UIButtonState.Normal, false);
        }
    }

    public virtual void OnHover(bool isOver)
    {
        if (!IsEnabled) return;
        _over = isOver;
        if (!_pressed) SetState(isOver ? UIButtonState.Hover : UIButtonState.Normal, false);
    }

    public virtual void OnDragOver(GameObject dragged)
    {
        if (!IsEnabled || !_pressed) return;
        _over = true;
        SetState(UIButtonState.Pressed, false);
    }

    public virtual void OnDragOut(GameObject dragged)
    {
        if (!IsEnabled || !_pressed) return;
        _over = false;
        SetState(UIButtonState.Normal, false);
    }

    void IPointerClickHandler.OnClick() => OnClicked();

    /// <summary>A click arrived: runs the click delegates when the button is enabled.</summary>
    protected virtual void OnClicked()
    {
        if (!IsEnabled) return;
        _calling.Clear();
        _calling.AddRange(OnClick);
        try
        {
            for (int i = 0; i < _calling.Count; i++) _calling[i]();
        }
        finally
        {
            _calling.Clear();
        }
    }

    /// <summary>Runs once, before the first state change: takes the target and its normal colour.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Called when the state changes, before the colour starts to change.</summary>
    protected virtual void OnStateChanged(UIButtonState state)
    {
    }

    protected internal override void Start() => Init();

    protected internal override void OnEnable()
    {
        if (_initialized) SetState(IsEnabled ? UIButtonState.Normal : UIButtonState.Disabled, true);
    }

    protected internal override void OnDisable()
    {
        _pressed = false;
        _over = false;
        if (_initialized && _target != null && EngineObject.Exists(_target))
        {
            State = UIButtonState.Normal;
            _to = _defaultColor;
            _blend = 1f;
            ApplyBlend();
        }
    }

    protected internal override void Update()
    {
        if (_blend >= 1f || _target == null) return;
        _blend = MathF.Min(1f, _blend + GameObject.Scene.Clock.UnscaledDeltaTime / Duration);
        ApplyBlend();
    }

    private void Init()
    {
        if (_initialized) return;
        _initialized = true;
        _target = TweenTarget ?? GameObject.GetComponent<UIWidget>();
        _defaultColor = _target?.Color ?? Color.White;
        OnInit();
        if (!IsEnabled && GameObject.GetComponent<UIBoxCollider>() != null) SetState(UIButtonState.Disabled, true);
    }

    private void ApplyBlend()
    {
        if (_target == null || !EngineObject.Exists(_target)) return;
        Color c = _blend >= 1f ? _to : Color.Lerp(_from, _to, _blend);
        _target.Color = c with { A = _target.Color.A };
    }
}
