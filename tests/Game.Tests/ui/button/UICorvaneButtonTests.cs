/*
 * Taps UICorvaneButton objects through a scripted pointer and checks when a click runs its event,
 * plays a sound, locks the screen and starts the cool-down. The constructor points the button's
 * static sound and lock hooks at this instance's list and counters, and Button builds a button
 * with a Probe that counts its results. Since the cool-down deadline is static, a click on one
 * button affects the others, and several tests depend on it being 0 at the start.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.UI;

/// <summary>The cool-down is shared by every button (a static deadline), so these run with the game's singletons.</summary>
[Collection(GameSingletons.Name)]
public sealed class UICorvaneButtonTests : IDisposable
{
    /// <summary>
    /// The two positions are 400 apart and the buttons 100 wide, so a tap on one cannot hit the
    /// other.
    /// </summary>
    private static readonly Vector2 A = new(-200, 0);
    private static readonly Vector2 B = new(200, 0);

    private readonly UiScene _ui;
    private readonly List<string> _sounds = [];
    private int _locks;
    private int _unlocks;

    public UICorvaneButtonTests()
    {
        // Reset comes before the scene and the hooks, so the test begins from clean static state
        // and its own hooks are the ones in force.
        GameSingletons.Reset();
        _ui = new UiScene();
        UICorvaneButton.playSoundFunc = _sounds.Add;
        UICorvaneButton.animLockScreenFunc = () => _locks++;
        UICorvaneButton.animUnlockScreenFunc = () => _unlocks++;
    }

    public void Dispose()
    {
        _ui.Dispose();
        GameSingletons.Reset();
    }

    /// <summary>
    /// Events counts runs of the callback given to Init, Notifications the clicks heard by the
    /// click listener. The two differ when the cool-down swallows a click.
    /// </summary>
    private sealed class Probe
    {
        public required UICorvaneButton Button { get; init; }
        public int Events { get; set; }
        public int Notifications { get; set; }
    }

    private Probe Button(string name, Vector2 at, UIButtonAnimType anim = UIButtonAnimType.None, float cd = UICorvaneButton.DEFAULT_BUTTON_CLICK_CD)
    {
        UISprite sprite = _ui.Widget<UISprite>(name, _ui.Root.Transform, position: at);
        // The collider is what the pointer hits; it takes its size from the sprite.
        sprite.GameObject.AddComponent<UIBoxCollider>().AutoSize = true;
        UICorvaneButton button = sprite.GameObject.AddComponent<UICorvaneButton>();
        button.animType = anim;
        button.customClickCD = cd;
        var probe = new Probe { Button = button };
        button.Init(() => probe.Events++);
        UIClickListener.Get(sprite.GameObject).OnClick.Add(_ => probe.Notifications++);
        return probe;
    }

    [Fact]
    public void Click_InsideTheSharedCoolDown_IsSilentButItsListenerStillHearsIt()
    {
        Probe a = Button("btn_a", A, UIButtonAnimType.WithEvent);
        Probe b = Button("btn_b", B, UIButtonAnimType.WithEvent);
        _ui.Tap(A);
        Assert.Equal((1, 1, 1), (a.Events, a.Notifications, _sounds.Count));

        // A's click has just started the cool-down and 0.05 s is still inside it. B's event, sound
        // and bounce are held back, so the sound and lock counts stay at A's 1, while B's listener
        // still hears the click.
        _ui.RunFor(0.05f);
        _ui.Tap(B);
        Assert.Equal((0, 1, 1, 1), (b.Events, b.Notifications, _sounds.Count, _locks));
        Assert.True(b.Button.isFreezing);
        Assert.Null(b.Button.sequence);

        // The extra 0.3 s carries the clock past the deadline, so the same tap now goes through in
        // full.
        _ui.RunFor(0.3f);
        _ui.Tap(B);
        Assert.Equal((1, 2, 2), (b.Events, b.Notifications, _sounds.Count));
        Assert.False(b.Button.isFreezing);
    }

    [Fact]
    public void Click_WithoutCoolDown_IsNeverFrozenAndStartsNone()
    {
        Probe free = Button("btn_free", A, cd: 0f);
        Probe other = Button("btn_other", B);
        _ui.Tap(A);
        _ui.Tap(A);
        Assert.Equal(2, free.Events);
        // A button with a cool-down of 0 leaves the shared deadline untouched, which is why its
        // second tap and the other button's first one both work at once.
        Assert.Equal(0f, UICorvaneButton.freezeEndTime);
        _ui.Tap(B);
        Assert.Equal(1, other.Events);

        // The other button's click froze presses of buttons with a cool-down, but not this one.
        _ui.Tap(A);
        Assert.Equal(3, free.Events);
    }

    [Fact]
    public void Press_DuringTheCoolDown_DoesNotClickEvenWhenReleasedAfterIt()
    {
        Probe a = Button("btn_a", A);
        Probe b = Button("btn_b", B);
        _ui.Tap(A);
        // The press falls inside A's cool-down and the release after it. The click is refused all
        // the same, because the press decides.
        _ui.Press(B);
        _ui.RunFor(0.4f);
        // Guards the test itself: without the deadline having passed, the release would be refused
        // anyway and prove nothing.
        Assert.True(_ui.Now > UICorvaneButton.freezeEndTime);
        _ui.Release(B);
        Assert.Equal((1, 0), (a.Events, b.Events));
        Assert.Single(_sounds);
    }

    [Fact]
    public void BeforeEvent_RunsTheEventAndStartsTheCoolDownWhenTheBounceEnds()
    {
        Probe a = Button("btn_a", A, UIButtonAnimType.BeforeEvent);
        _ui.Tap(A);
        float clickedAt = _ui.Now;
        // Right after the tap the screen is locked, but the event is still waiting and no
        // cool-down has begun.
        Assert.Equal((0, 1, 0), (a.Events, _locks, _unlocks));
        Assert.True(a.Button.screenLocked);
        Assert.Equal(0f, UICorvaneButton.freezeEndTime);

        Assert.True(_ui.World.RunUntil(() => a.Events == 1, 30));
        Assert.InRange(_ui.Now - clickedAt, 0.24f, 0.29f);
        Assert.Equal(1, _unlocks);
        Assert.False(a.Button.screenLocked);
        // The deadline counts from the moment the event ran, not from the click about a quarter of
        // a second earlier.
        Assert.Equal(_ui.Now + UICorvaneButton.DEFAULT_BUTTON_CLICK_CD, UICorvaneButton.freezeEndTime, 3);
        Assert.Equal(Vector3.One, a.Button.Transform.LocalScale);
    }

    [Fact]
    public void WithEvent_RunsTheEventAtTheClickThenBouncesThroughItsSteps()
    {
        Probe a = Button("btn_a", A, UIButtonAnimType.WithEvent);
        _ui.Tap(A);
        Assert.Equal(1, a.Events);
        // Both start outside the expected ranges, so they can only pass with values read from real
        // frames.
        float maxY = 0f, minY = 2f;
        for (int i = 0; i < 20; i++)
        {
            _ui.Run();
            maxY = MathF.Max(maxY, a.Button.Transform.LocalScale.Y);
            minY = MathF.Min(minY, a.Button.Transform.LocalScale.Y);
        }
        Assert.InRange(maxY, 1.1f, 1.2f);
        Assert.InRange(minY, 0.94f, 0.99f);
        Assert.Equal(Vector3.One, a.Button.Transform.LocalScale);
        Assert.Equal((1, 1), (_locks, _unlocks));
    }

    [Fact]
    public void PressAndRelease_ScaleDownAndBackWhenTheButtonAnimates()
    {
        Probe a = Button("btn_a", A, UIButtonAnimType.WithEvent);
        _ui.Press(A);
        _ui.Run(3);
        Assert.True(a.Button.isPressing);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), a.Button.Transform.LocalScale);
        // Released far from the button, the press is not a click: the scale returns to 1 and the
        // event does not run.
        _ui.Release(new Vector2(500, 500));
        _ui.Run(3);
        Assert.False(a.Button.isPressing);
        Assert.Equal(Vector3.One, a.Button.Transform.LocalScale);
        Assert.Equal(0, a.Events);
    }

    [Fact]
    public void Disable_DuringTheBounce_ReturnsToTheBaseScaleAtOnceAndUnlocks()
    {
        Probe a = Button("btn_a", A, UIButtonAnimType.BeforeEvent);
        _ui.Tap(A);
        _ui.Run(2);
        Assert.NotEqual(Vector3.One, a.Button.Transform.LocalScale);
        // The checks that follow run no frame first, so disabling must itself restore the scale
        // and release the lock; otherwise the screen would stay locked.
        a.Button.Enabled = false;
        Assert.Equal(Vector3.One, a.Button.Transform.LocalScale);
        Assert.Equal((1, 1), (_locks, _unlocks));
        Assert.False(a.Button.isPressing);
        // Longer than the bounce, to show that the waiting event is dropped and not merely
        // delayed.
        _ui.RunFor(0.5f);
        Assert.Equal(0, a.Events);
    }

    [Fact]
    public void Destroy_DuringTheBounce_StillUnlocks()
    {
        Probe a = Button("btn_a", A, UIButtonAnimType.BeforeEvent);
        _ui.Tap(A);
        // Once the button is gone nothing is left to finish the bounce, so the unlock has to come
        // from its removal, exactly once.
        EngineObject.Destroy(a.Button.GameObject);
        _ui.Run(2);
        Assert.Equal((1, 1), (_locks, _unlocks));
        Assert.Equal(0, a.Events);
    }

    /// <summary>
    /// A null in the last column means that the hook must not be called at all, as when playSound
    /// is off. With the default sound off, the hook receives the custom name unchanged.
    /// </summary>
    [Theory]
    [InlineData(true, true, "", "")]
    [InlineData(true, false, "audio/coin", "audio/coin")]
    [InlineData(false, true, "", null)]
    public void Click_PlaysTheDefaultOrCustomSoundThroughTheHook(bool playSound, bool playDefault, string custom, string? heard)
    {
        Probe a = Button("btn_a", A);
        a.Button.playSound = playSound;
        a.Button.playDefaultSound = playDefault;
        a.Button.customSound = custom;
        _ui.Tap(A);
        Assert.Equal(heard == null ? [] : [heard], _sounds);
    }
}
