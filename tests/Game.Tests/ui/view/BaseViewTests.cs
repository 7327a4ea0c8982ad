/*
 * Checks how views fade, pop in and out, lay their mask and renumber their panels, inside a
 * PanelRig. ViewWith wraps a view around one component for the fade tests, while BuiltPopup opens
 * a popup through the panel manager for the pop and mask tests. A test starts an effect, steps the
 * rig with Run or RunFor, then reads alphas, scales or callback counts. Anything read before the
 * first step shows what the call did at once.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

/// <summary>
/// xunit does not run the classes of one collection in parallel with each other, so this class and
/// WidgetBinderTests, which shares the collection, do not have their rigs open together.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class BaseViewTests : IDisposable
{
    private readonly PanelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private sealed class View(GameObject instance) : BaseUIEffect(instance, null);

    /// <summary>
    /// The component goes on the view's root object and is handed back, so that a test can read the
    /// alpha the fade writes to it.
    /// </summary>
    private View ViewWith<T>(out T target) where T : Behaviour, new()
    {
        var go = new GameObject(_rig.Scene, "view", _rig.UiRoot.Transform);
        target = go.AddComponent<T>();
        return new View(go);
    }

    private TestPopupPanel BuiltPopup(bool hideMask = false)
    {
        // Loaded before showPanel because the panel is looked up in dict straight after it, with
        // no frame in between.
        _rig.Preload(PanelRig.PopupPath, PanelRig.MaskPath);
        var request = new TestPopupPanelArguments();
        BasePanelVO vo = new TestPopupPanelVO();
        vo.showFlag.hideMask = hideMask;
        // The tests play the pops themselves.
        vo.isShownInAnim = false;
        request.panelVO = vo;
        _rig.Panels.showPanel(vo, request);
        return (TestPopupPanel)_rig.Panels.dict[vo.panelId];
    }

    [Fact]
    public void FadeIn_StartsAtATenth_ReachesFullAlphaInItsDuration_AndTakesSkeletonsAlong()
    {
        View view = ViewWith(out UIPanel panel);
        UISkeletonAnimation spinner = new GameObject(_rig.Scene, "spinner", view.resourceTrans).AddComponent<UISkeletonAnimation>();
        // Hidden first, so the test proves that the fade itself switches the object on.
        view.SetActive(false);
        int finished = 0;
        view.fadeInUI(0.15f, () => finished++, Ease.InQuart);
        Assert.True(view.resource.ActiveSelf);
        Assert.Equal((0.1f, 0.1f), (panel.Alpha, spinner.Alpha));
        // Halfway through, for example, in-quart has covered 0.5^4 = 0.0625 of the way: the panel
        // would be at about 0.16 while the linear skeleton is at 0.55.
        _rig.Run(5);
        // In-quart lags behind the linear skeleton fade.
        Assert.True(panel.Alpha < spinner.Alpha);
        _rig.RunFor(0.1f);
        Assert.Equal((1f, 1f, 1), (panel.Alpha, spinner.Alpha, finished));
        Assert.Null(view.glide);
    }

    [Fact]
    public void FadeIn_LeavesASkeletonUnderAHiddenChildAlone_SoItShowsWholeLater()
    {
        View view = ViewWith(out UIPanel _);
        var hidden = new GameObject(_rig.Scene, "milestone", view.resourceTrans);
        UISkeletonAnimation packet = hidden.AddComponent<UISkeletonAnimation>();
        hidden.SetActive(false);
        view.fadeInUI(0.15f, null, Ease.InQuart);
        _rig.RunFor(0.3f);
        hidden.SetActive(true);
        // The run lasted twice the fade's length, so a value below 1 would mean that the fade had
        // dimmed the hidden skeleton and left it so.
        Assert.Equal(1f, packet.FinalAlpha);
    }

    [Fact]
    public void Fade_StartedOverARunningOne_CancelsItsFinish()
    {
        View view = ViewWith(out UISprite sprite);
        var calls = new List<string>();
        view.fadeInUI(0.15f, () => calls.Add("in"), Ease.Linear);
        _rig.Run(3);
        view.fadeOutUI(0.15f, () => calls.Add("out"), Ease.Linear);
        _rig.RunFor(0.3f);
        // The replaced fade neither finishes early nor calls back later.
        Assert.Equal(["out"], calls);
        Assert.False(view.resource.ActiveSelf);
        Assert.Equal(0f, sprite.Alpha);
    }

    [Fact]
    public void FadeOut_OfAHiddenView_OrOfOneWithoutTarget_FinishesAtOnce()
    {
        View hidden = ViewWith(out UISprite _);
        hidden.SetActive(false);
        // No component to fade is added here, which makes this the view without a target.
        View plain = new(new GameObject(_rig.Scene, "plain", _rig.UiRoot.Transform));
        int finished = 0;
        Assert.Null(hidden.fadeOutUI(0.15f, () => finished++, Ease.OutQuart));
        Assert.Null(plain.fadeOutUI(0.15f, () => finished++, Ease.OutQuart));
        Assert.Null(plain.fadeInUI(0.15f, () => finished++, Ease.OutQuart));
        // No frame has run, so the three callbacks came from within the calls themselves.
        Assert.Equal(3, finished);
        Assert.True(plain.resource.ActiveSelf);
    }

    /// <summary>
    /// The peak time follows from the easing. Out-quad reaches 0.283 / 0.499 = 0.567 of the
    /// timeline when (1 - p)² = 0.433, so p is about 0.342, which is 0.17 s of half a second. A
    /// linear run would peak at 0.283 s, outside the accepted range.
    /// </summary>
    [Fact]
    public void PopIn_OvershootsEarlyOnItsOutQuadCurve_AndFinishesAfterHalfASecond()
    {
        TestPopupPanel popup = BuiltPopup();
        Transform body = popup.c2_main_trans!;
        int finished = 0;
        popup.PlayShow(() => finished++);
        Assert.Equal(new Vector3(0, 0, 1), body.LocalScale);
        float peakAt = 0f, peak = 0f, t = 0f;
        // The 1 s limit ends the loop if the callback never comes, and the check on t below then
        // fails.
        while (finished == 0 && t < 1f)
        {
            _rig.Run();
            t += TestWorld.FrameTime;
            if (body.LocalScale.X > peak)
            {
                peak = body.LocalScale.X;
                peakAt = t;
            }
        }
        Assert.InRange(peak, 1.09f, 1.1f);
        // 0.283 s of its 0.499 s timeline, reached at about 0.17 s of real time.
        Assert.InRange(peakAt, 0.14f, 0.22f);
        Assert.InRange(t, 0.49f, 0.55f);
        Assert.Equal(1f, body.LocalScale.X, 3);
        // The body never goes flat in depth, so the lists inside it can map points into their own space.
        Assert.Equal(1f, body.LocalScale.Z);
    }

    [Fact]
    public void PopOut_HidesTheDimmedMaskAtOnce_WhileTheBodyStillShows()
    {
        TestPopupPanel popup = BuiltPopup();
        int finished = 0;
        popup.PlayHide(() => finished++);
        // Read before any frame has run, so the mask must go within the PlayHide call and not at
        // the end of the pop.
        Assert.False(popup.btn_basePanelMask!.GameObject.ActiveSelf);
        _rig.RunFor(0.15f);
        Assert.True(popup.c2_main_trans!.LocalScale.X > 0.5f);
        Assert.Equal(0, finished);
        _rig.RunFor(0.4f);
        Assert.Equal((1, 0f), (finished, popup.c2_main_trans.LocalScale.X));
    }

    [Fact]
    public void Mask_CoversPastTheScreen_DimsBehindPopups_AndIsSilent()
    {
        TestPopupPanel popup = BuiltPopup();
        UISprite mask = popup.sprite_basePanelMask!;
        Assert.Equal(BasePopupPanel.POPUP_MASK_NAME, mask.GameObject.Name);
        Assert.Equal((_rig.UiRoot.ActiveWidth + 100, _rig.UiRoot.ActiveHeight + 400, 0.7f), (mask.Width, mask.Height, mask.Alpha));
        Assert.Equal(new Vector2(_rig.UiRoot.ActiveWidth + 10, _rig.UiRoot.ActiveHeight + 10), mask.GameObject.GetComponent<UIBoxCollider>()!.Size);
        Assert.False(popup.btn_basePanelMask!.playSound);
        Assert.Same(popup.resourceTrans, mask.Transform.Parent);
    }

    [Fact]
    public void Mask_OfAScreen_IsAlmostInvisible()
    {
        _rig.Preload(PanelRig.ScreenPath, PanelRig.MaskPath);
        var request = _rig.Open(new TestScreenPanelArguments());
        BasePanel screen = _rig.Panels.dict[request.panelVO!.panelId];
        Assert.Equal((BasePanel.MASK_NAME, 0.01f), (screen.sprite_basePanelMask!.GameObject.Name, screen.sprite_basePanelMask.Alpha));
    }

    [Fact]
    public void Mask_HiddenByTheShowFlag_LetsTouchesThrough()
    {
        var below = new GameObject(_rig.Scene, "below", _rig.UiRoot.Transform);
        below.AddComponent<UIPanel>().Depth = -5;
        UISprite wide = below.AddComponent<UISprite>();
        wide.Width = 2000;
        wide.Height = 2000;
        below.AddComponent<UIBoxCollider>().AutoSize = true;
        TestPopupPanel popup = BuiltPopup(hideMask: true);
        Assert.False(popup.btn_basePanelMask!.GameObject.ActiveSelf);
        _rig.Run();
        // An active mask would have its collider, larger than the screen, over this point and in
        // front of the object at depth -5.
        Assert.Same(below, UISystem.For(_rig.Scene).Raycast(_rig.UiRoot.DesignToScreen(new Vector2(0, 400))));
    }

    /// <summary>
    /// The panels are sorted by their old depth and numbered upwards from the given start. C, whose
    /// depth is never set, comes first and gets 10. The root and B tie at 3, and the root stands
    /// higher in the hierarchy, so they get 11 and 12. A, with 5, gets 13.
    /// </summary>
    [Fact]
    public void CorrectPanelDepth_RenumbersByTemplateDepth_TiesInHierarchyOrder_InactiveIncluded()
    {
        var root = new GameObject(_rig.Scene, "root", _rig.UiRoot.Transform);
        root.AddComponent<UIPanel>().Depth = 3;
        UIPanel a = new GameObject(_rig.Scene, "A", root.Transform).AddComponent<UIPanel>();
        a.Depth = 5;
        UIPanel b = new GameObject(_rig.Scene, "B", root.Transform).AddComponent<UIPanel>();
        b.Depth = 3;
        var cObject = new GameObject(_rig.Scene, "C", root.Transform);
        UIPanel c = cObject.AddComponent<UIPanel>();
        cObject.SetActive(false);
        var panel = new TestScreenPanel(root, null);
        Assert.Equal(5, panel.getMaxPanelDepth());
        panel.correctPanelDepth(10);
        Assert.Equal((10, 11, 12, 13), (c.Depth, root.GetComponent<UIPanel>()!.Depth, b.Depth, a.Depth));
    }
}
