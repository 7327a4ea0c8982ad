using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// The tutorial's steps. Start: the welcome until a tap on the dim background, then nothing for 1.5 s,
/// then the swipe guide until the player drags (the guide's button takes a click or a drag start).
/// Unlock: a tap on the copy of the new-item button acts for the level-up popup that opened it.
/// Closing hands on to the newbie red packet or the piggy bank.
/// </summary>
public sealed class TutorialPopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<TutorialPopupPanel, TutorialPopupPanelProxy>(mediatorName, view)
{
    public const float HIDE_TIME = 1.5f;
    public const float UNLOCK_STEP_DELAY = 2f;

    private Sequence? showGuide;
    private bool closed;

    private TutorialPopupPanelArguments? request => panel?.arguments as TutorialPopupPanelArguments;

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        TutorialPopupPanelNotificationEnum.Click_BasePanel_Mask,
        TutorialPopupPanelNotificationEnum.Click_c2_main_btn_close_guide,
    ];

    public override void OnRegister()
    {
        base.OnRegister();
        TutorialPopupPanelArguments? args = request;
        if (panelProxy == null || args == null) return;
        panelProxy.setTutorialStep(args.tutorialStep);
        if (args.tutorialStep == TutorialStep.unlock) panel?.addUnlockCopy(args.btnUnlockTemplet, onUnlockCopyClicked);
        panel?.refreshUI();
    }

    public override void OnRemove()
    {
        showGuide?.Kill();
        showGuide = null;
    }

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case TutorialPopupPanelNotificationEnum.Click_BasePanel_Mask:
                Log.Info(BasePanel.CLICK_BASE_PANEL_MASK);
                if (panelProxy?.tutorialStep == TutorialStep.start) hideWelcome();
                break;
            case TutorialPopupPanelNotificationEnum.Click_c2_main_btn_close_guide:
                Log.Info("click btn_close_guide");
                endGuide();
                break;
        }
    }

    private void hideWelcome()
    {
        panelProxy!.setTutorialStep(TutorialStep.hide);
        panel?.hideMask();
        panel?.refreshUI();
        MainScreenCalls.refreshNextTarget();
        showGuide = ShortcutUtil.delayCallGlide(() =>
        {
            showGuide = null;
            // A popup closed meanwhile has nothing left to show.
            if (closed || panelProxy == null) return;
            panelProxy.setTutorialStep(TutorialStep.touch);
            panel?.refreshUI();
        }, HIDE_TIME);
    }

    private void endGuide()
    {
        if (panelProxy == null || panelProxy.guideEnded || panelProxy.tutorialStep != TutorialStep.touch) return;
        panelProxy.guideEnded = true;
        UserStorage.Instance.saveTutorialStart();
        ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.SHOW_HAND_POINTER);
        closeTutorial();
        // The shared step outlives the popup.
        ShortcutUtil.delayCallGlide(() => TutorialManager.Instance.setTutorialStep(TutorialStep.unlock), UNLOCK_STEP_DELAY);
    }

    private void onUnlockCopyClicked()
    {
        if (closed) return;
        closeTutorial();
        UserStorage.Instance.saveTutorialUnlock();
        // Only the level-up popup that asked for this tutorial acts on its copy.
        ShortcutUtil.sendNotification(LevelUpPopupPanelNotificationEnum.Click_LevelUpPopupPanel_btn_new_car, null, request?.openerMediatorId ?? MVCNotificationTypeEnum.global);
    }

    private void closeTutorial()
    {
        if (closed) return;
        closed = true;
        TutorialPopupPanelArguments? args = request;
        TutorialStep openedAt = args?.tutorialStep ?? TutorialStep.start;
        if (args != null) args.closeCallback = () => LaunchPopups.afterTutorial(openedAt);
        onClosePanel();
    }
}
