using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// The popups of a launch: at start-up at most one, the first that is due (the game-mode choice until it
/// has been closed once, the start tutorial while pending, the newbie red packet, the piggy bank); and
/// what follows the tutorial's close.
/// </summary>
public static class LaunchPopups
{
    public const float PIGGY_BANK_DELAY = 1f;

    public static void showFirst()
    {
        if (UserInfo.Instance.LocalSaveData?.IsPopupGameVersion == true) ShortcutUtil.showPanel(new GameVersionPopupPanelArguments());
        else if (UserStorage.Instance.hasTutorialStart()) ShortcutUtil.showPanel(new TutorialPopupPanelArguments { tutorialStep = TutorialStep.start });
        else if (isNewbieUser()) showNewbieRedPacket();
        else if (canShowPiggyBank()) showPiggyBank();
    }

    /// <summary>After the tutorial: the newbie red packet, else the piggy bank a second later (never after the unlock tutorial).</summary>
    public static void afterTutorial(TutorialStep openedAt)
    {
        if (isNewbieUser()) showNewbieRedPacket();
        else if (canShowPiggyBank() && openedAt != TutorialStep.unlock) ShortcutUtil.delayCallGlide(showPiggyBank, PIGGY_BANK_DELAY);
    }

    private static bool isNewbieUser() => CVBusiness.Instance.isNewbieUser();

    private static bool canShowPiggyBank() => CVBusiness.Instance.canShowPiggyBank();

    private static void showNewbieRedPacket() => showIfBuilt(new NewbieRedPacketPopupPanelArguments(), GlobalAssetName.g_UIRedPacket_NewbieRedPacketPopupPanel_NewbieRedPacketPopupPanel);

    private static void showPiggyBank() => showIfBuilt(new PiggyBankPopupPanelArguments(), GlobalAssetName.g_UI_PiggyBankPopupPanel_PiggyBankPopupPanel);

    /// <summary>Opens the popup when the package holds its template; a build without it says so once and goes on.</summary>
    private static void showIfBuilt(BasePanelArguments request, string templatePath)
    {
        if (UIAssetsManager.Instance.hasAsset(templatePath)) ShortcutUtil.showPanel(request);
        else Log.Info("LaunchPopups: no {0} in this build; it is not offered", request.panelName);
    }
}
