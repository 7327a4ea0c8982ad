using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// Shows the group of the current step: the welcome, the swipe guide, or the pointer at the copy of
/// the level-up popup's new-item button. It fades in and, once in, closes without its exit.
/// </summary>
public sealed class TutorialPopupPanel(GameObject instance, GameObject? parent) : BaseTutorialPopupPanel(instance, parent)
{
    public const string WELCOME = "欢迎来到《Roadmint》";
    public const string UNLOCK_COPY = "btn_unlock_copy";
    public const float HIDDEN_MASK_ALPHA = 0.01f;

    private static readonly Vector3 PointerOffset = new(70f, -120f, 0f);

    private UIClickListener? copyListener;
    private Action<GameObject>? copyHandler;

    /// <summary>The copy of the new-item button above the overlay, at step unlock.</summary>
    public GameObject? unlockCopy { get; private set; }

    public override void onAfterBindView()
    {
        c2_step_1?.SetActive(false);
        c2_step_2?.SetActive(false);
        c2_step_3?.SetActive(false);
        if (btn_close_guide == null) return;
        GuideDragListener drag = btn_close_guide.GameObject.GetOrAddComponent<GuideDragListener>();
        drag.onDragStart = () => ShortcutUtil.sendNotification(TutorialPopupPanelNotificationEnum.Click_c2_main_btn_close_guide, null, clickNotificationType);
        drag.onDragOut = static () => { };
    }

    public override void refreshUI()
    {
        TutorialStep step = panelProxy?.tutorialStep ?? TutorialStep.start;
        c2_main?.SetActive(true);
        if (label_welcome != null) label_welcome.Text = WELCOME;
        c2_step_1?.SetActive(step == TutorialStep.start);
        c2_step_2?.SetActive(step == TutorialStep.touch);
        c2_step_3?.SetActive(step == TutorialStep.unlock);
    }

    public override void onAfterEnterAnim()
    {
        base.onAfterEnterAnim();
        if (panelVO != null) panelVO.isShownInAnim = false;
    }

    /// <summary>The mask all but vanishes and stays clickable, so the board shows and the player's drags still land.</summary>
    public void hideMask()
    {
        if (sprite_basePanelMask != null) sprite_basePanelMask.Alpha = HIDDEN_MASK_ALPHA;
        if (btn_basePanelMask != null) btn_basePanelMask.IsEnabled = true;
    }

    /// <summary>
    /// Copies the button under this popup's root at the local pose it has under its own parent, without
    /// the original's click wiring, points the hand at it and calls <paramref name="onClick"/> on its clicks.
    /// </summary>
    public void addUnlockCopy(GameObject? templet, Action onClick)
    {
        if (templet == null || !EngineObject.Exists(templet))
        {
            Log.Error("TutorialPopupPanel: no button to copy for the unlock step");
            return;
        }
        GameObject copy = resource.Scene.Instantiate(templet, resourceTrans);
        copy.Name = UNLOCK_COPY;
        copy.SetActive(true);
        copy.Transform.LocalPosition = templet.Transform.LocalPosition;
        copy.Transform.LocalRotation = templet.Transform.LocalRotation;
        copy.Transform.LocalScale = templet.Transform.LocalScale;
        UIClickListener? copied = copy.GetComponent<UIClickListener>();
        if (copied != null) EngineObject.DestroyImmediate(copied);
        copyListener = UIUtil.addUIEventListener(copy);
        copyHandler = _ => onClick();
        copyListener!.OnClick.Add(copyHandler);
        unlockCopy = copy;
        // The pointer's group sits at the body's centre, as the body sits at the root's.
        if (sprite2d_hand_pointer != null) sprite2d_hand_pointer.Transform.LocalPosition = copy.Transform.LocalPosition + PointerOffset;
        foreach (UIWidget w in copy.GetComponentsInChildren<UIWidget>(includeInactive: true)) w.Depth += 40;
    }

    public override void onBeforeDestroy()
    {
        if (copyListener != null && copyHandler != null && EngineObject.Exists(copyListener)) copyListener.OnClick.Remove(copyHandler);
        copyListener = null;
        copyHandler = null;
    }
}
