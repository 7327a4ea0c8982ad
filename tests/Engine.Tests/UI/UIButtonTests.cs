/*
 * Tests a button's states, tints and clicks by sending it pointer input through a test scene. The
 * constructor builds one button at the centre with a distinct colour per state, and each test then
 * moves, presses or taps there and reads the state, the sprite's colour and the click counter. The
 * sprite starts half transparent, which lets the tests tell a tint that keeps alpha from one that
 * overwrites it.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Engine.Tests.UI;

public class UIButtonTests
{
    private static readonly Color Normal = new(0.2f, 0.4f, 0.6f, 0.5f);

    private readonly UITestScene _ui = new();
    private readonly UISprite _art;
    private readonly UIButton _button;
    private int _clicks;

    public UIButtonTests()
    {
        _art = _ui.Widget<UISprite>("btn_ok", _ui.Root.Transform, 100, 100, collider: true);
        _art.Color = Normal;
        _button = _art.GameObject.AddComponent<UIButton>();
        // With no blend time a tint is complete as soon as the state changes, so tests can compare
        // exact colours.
        _button.Duration = 0;
        _button.HoverColor = Color.Yellow;
        _button.PressedColor = Color.Red;
        _button.DisabledColor = Color.Grey;
        _button.OnClick.Add(() => _clicks++);
        _ui.Run();
    }

    /// <summary>
    /// The tint keeps the sprite's alpha of 0.5, so alpha is set to 1 here to compare with the
    /// opaque state colours.
    /// </summary>
    private Color Rgb => _art.Color with { A = 1 };

    [Fact]
    public void States_TintTheTarget_AndKeepItsAlpha()
    {
        var far = new Vector2(300, 300);
        _ui.MoveTo(Vector2.Zero);
        Assert.Equal((UIButtonState.Hover, Color.Yellow), (_button.State, Rgb));

        _ui.Press(Vector2.Zero);
        Assert.Equal((UIButtonState.Pressed, Color.Red), (_button.State, Rgb));

        // While held, leaving shows Normal and returning shows Pressed again, so the press is
        // remembered outside the button.
        _ui.MoveTo(far);
        Assert.Equal(UIButtonState.Normal, _button.State);
        _ui.MoveTo(Vector2.Zero);
        Assert.Equal(UIButtonState.Pressed, _button.State);

        _ui.Release(Vector2.Zero);
        Assert.Equal((UIButtonState.Hover, Color.Yellow), (_button.State, Rgb));
        // It went out and back: a drag, not a click.
        Assert.Equal(0, _clicks);

        _ui.MoveTo(far);
        Assert.Equal(Normal, _art.Color);
    }

    [Fact]
    public void Disabled_ShowsItsColour_AndLetsTouchesThrough()
    {
        // Lies under the button at the same point, so it gets a tap only when the button lets it
        // through.
        var below = _ui.Widget<UIWidget>("mask", _ui.Root.Transform, 400, 400, depth: -1, collider: true);
        int maskClicks = 0;
        UIClickListener.Get(below.GameObject).OnClick.Add(_ => maskClicks++);

        _button.IsEnabled = false;
        Assert.Equal((UIButtonState.Disabled, Color.Grey), (_button.State, Rgb));
        _ui.Tap(Vector2.Zero);
        Assert.Equal((0, 1), (_clicks, maskClicks));

        _button.IsEnabled = true;
        Assert.Equal(UIButtonState.Normal, _button.State);
        _ui.Tap(Vector2.Zero);
        Assert.Equal((1, 1), (_clicks, maskClicks));
    }

    [Fact]
    public void TweenedChange_BlendsOverItsDuration_InRealTime()
    {
        _button.Duration = 0.2f;
        // Stops scaled time, so the tint can only advance on real time.
        _ui.Scene.Clock.TimeScale = 0;
        _ui.Press(Vector2.Zero);
        _ui.Run(5);

        // Six frames of 1/60 s: half of 0.2 s.
        Assert.Equal(Color.Lerp(Normal, Color.Red, 0.5f).R, _art.Color.R, 3);
        // Sixteen frames in all, about 0.27 s, are past the 0.2 s blend.
        _ui.Run(10);
        Assert.Equal(Color.Red, Rgb);
    }

    [Fact]
    public void DisablingTheButton_PutsTheNormalColourBack()
    {
        _ui.Press(Vector2.Zero);
        // This switches off the component itself, unlike IsEnabled, which shows the disabled
        // colour. The normal colour returns with its alpha, and the release that follows is not a
        // click.
        _button.Enabled = false;
        Assert.Equal(Normal, _art.Color);
        _ui.Release(Vector2.Zero);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void ClickListener_IsAddedOnce_AndHearsClicksWithItsObject()
    {
        UIClickListener listener = UIClickListener.Get(_art.GameObject);
        Assert.Same(listener, UIClickListener.Get(_art.GameObject));
        var heard = new List<GameObject>();
        // Declared before it is assigned because the lambda refers to itself in order to remove
        // itself.
        Action<GameObject>? once = null;
        once = go =>
        {
            heard.Add(go);
            listener.OnClick.Remove(once!);
        };
        listener.OnClick.Add(once);
        listener.OnClick.Add(heard.Add);

        _ui.Tap(Vector2.Zero);
        _ui.Tap(Vector2.Zero);

        // The first tap is heard by both delegates and the second only by the remaining one,
        // giving three entries. Removing a delegate during the call must not make the next one
        // miss that tap.
        Assert.Equal([_art.GameObject, _art.GameObject, _art.GameObject], heard);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void CopiedButton_StartsWithoutTheOriginalsDelegates()
    {
        // The copy keeps set values such as the pressed colour but not the click delegates, so
        // clicking it would not raise this test's counter.
        GameObject copy = _ui.Scene.Instantiate(_art.GameObject, _ui.Root.Transform);
        Assert.Empty(copy.GetComponent<UIButton>()!.OnClick);
        Assert.Equal(Color.Red, copy.GetComponent<UIButton>()!.PressedColor);
    }
}
