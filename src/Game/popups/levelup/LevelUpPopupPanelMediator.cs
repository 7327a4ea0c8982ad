/*
 * Turns the level-up popup's clicks and the end of its bar animation into actions.
 * PROGRESS_ANIM_FINISHED, sent by the bar when its fill completes, starts the reveal, which goes
 * on only if the proxy's isReveal agrees; both buttons end in closeLevelUp. Two one-way flags keep
 * the order: revealed lets the reveal run once, and closed stops a second click or a late bar
 * finish from acting on a popup that is already closing.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// The level-up popup's buttons and its reveal. Its bar's finish and the tutorial's copy of its
/// new-item button reach it by its own mediator id, so two open level-up popups never act for each
/// other. Closing always closes the SDK's ad window and lets play go on.
/// </summary>
public sealed class LevelUpPopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<LevelUpPopupPanel, LevelUpPopupPanelProxy>(mediatorName, view)
{
    public const int NEXT_VIDEO = 100012;

    private bool revealed;
    private bool closed;

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        LevelUpPopupPanelNotificationEnum.Click_BasePanel_Mask,
        LevelUpPopupPanelNotificationEnum.Click_LevelUpPopupPanel_btn_new_car,
        LevelUpPopupPanelNotificationEnum.Click_LevelUpPopupPanel_btn_next,
        LevelUpPopupPanelNotificationEnum.PROGRESS_ANIM_FINISHED,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case LevelUpPopupPanelNotificationEnum.Click_LevelUpPopupPanel_btn_new_car:
                Log.Info("click btn_new_car");
                if (closed) return;
                // Without an active row isCar falls back to true, the same default the proxy uses
                // for its title and holder template.
                ShortcutUtil.showPanel(new SwitchPopupPanelArguments { isCar = panelProxy?.getActiveUnlockTableVO()?.isCar() ?? true, closeCallback = static () => { } });
                // Must come before closeLevelUp, so that the flag is already false when the panel
                // closes; the next button leaves it as it is.
                if (panel?.panelVO != null) panel.panelVO.isShownInAnim = false;
                closeLevelUp();
                break;
            case LevelUpPopupPanelNotificationEnum.Click_LevelUpPopupPanel_btn_next:
                Log.Info("click btn_next");
                if (closed) return;
                ShortcutUtil.sendNotification(CVBusinessNotificationEnum.SHOW_FULL_VIDEO, NEXT_VIDEO);
                closeLevelUp();
                break;
            case LevelUpPopupPanelNotificationEnum.PROGRESS_ANIM_FINISHED:
                onProgressAnimFinished();
                break;
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }

    /// <summary>At the unlock level, once: the sound, the model's pop-in and then its spin, and the unlock tutorial the first time.</summary>
    private void onProgressAnimFinished()
    {
        LevelUpPopupPanel? view = panel;
        // The level must equal the unlock level, a full bar is not enough: with unlock level 5,
        // level 4 fills to 0.8 and level 6 is clamped to 1, yet only level 5 reveals.
        if (revealed || closed || view == null || panelProxy?.isReveal() != true) return;
        revealed = true;
        UserSound.Instance.playUnlockItemSound();
        GameObject? item = view.reveal();
        if (UserStorage.Instance.hasTutorialUnlock())
        {
            if (view.itemMesh?.Transform.FindChild("camera") is { } camera)
            {
                // Hides what hangs under the model's "camera" child before the tutorial popup
                // opens.
                foreach (Transform child in camera.Children) child.GameObject.SetActive(false);
            }
            ShortcutUtil.showPanel(new TutorialPopupPanelArguments
            {
                tutorialStep = TutorialStep.unlock,
                btnUnlockTemplet = view.btn_new_car?.GameObject,
                openerMediatorId = view.panelVO?.mediatorId,
            });
        }
        if (view.c2_new_car != null) TransformUtil.commonShow(view.c2_new_car.Transform, null);
        // A missing model ends only the model's animation; the sound, the tutorial and the
        // new-item button have already been handled.
        if (item == null) return;
        RotateCoin? spinner = item.GetComponent<RotateCoin>();
        // The spin speed is set in the callback, so turning starts after the pop-in; a model
        // without RotateCoin just stays still.
        TransformUtil.commonShowCar_UI(item.Transform, () => spinner?.setSpeed(LevelUpPopupPanel.ITEM_SPIN_SPEED));
    }

    private void closeLevelUp()
    {
        // Set before anything is sent, so a click handled during the notifications below returns
        // early instead of closing twice.
        closed = true;
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.ON_GAME_WINDOW_CLOSE, LevelUpPopupPanel.AD_WINDOW);
        panel?.onBeforeDestroy();
        onClosePanel();
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, true);
    }
}
