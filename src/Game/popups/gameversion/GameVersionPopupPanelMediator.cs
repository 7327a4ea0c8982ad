using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// Stores the chosen mode and closes; on the close the popup is marked as shown and saved at once (a
/// kill right after the choice would otherwise ask again), and the start tutorial follows while it is
/// still due.
/// </summary>
public sealed class GameVersionPopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<GameVersionPopupPanel, GameVersionPopupPanelProxy>(mediatorName, view)
{
    private bool closing;

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        GameVersionPopupPanelNotificationEnum.Click_BasePanel_Mask,
        GameVersionPopupPanelNotificationEnum.Click_GameVersionPopupPanel_btn_putong,
        GameVersionPopupPanelNotificationEnum.Click_GameVersionPopupPanel_btn_cangwan,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case GameVersionPopupPanelNotificationEnum.Click_GameVersionPopupPanel_btn_putong:
                Log.Info("click btn_putong");
                choose(true);
                break;
            case GameVersionPopupPanelNotificationEnum.Click_GameVersionPopupPanel_btn_cangwan:
                Log.Info("click btn_cangwan");
                choose(false);
                break;
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }

    private void choose(bool normal)
    {
        if (closing) return;
        LocalSaveData? record = UserInfo.Instance.LocalSaveData;
        if (record != null) record.IsNormalGameVersion = normal;
        panel?.refreshUI();
        closeChosen();
    }

    /// <summary>Closes once: the record is saved now, and the start tutorial opens when still due.</summary>
    private void closeChosen()
    {
        closing = true;
        onClosePanel();
        LocalSaveData? record = UserInfo.Instance.LocalSaveData;
        if (record != null) record.IsPopupGameVersion = false;
        UserStorage.Instance.saveAll();
        if (UserStorage.Instance.hasTutorialStart()) ShortcutUtil.showPanel(new TutorialPopupPanelArguments { tutorialStep = TutorialStep.start });
    }
}
