/*
 * Stateless openers over ShortcutUtil.showPanel: the type of the arguments object selects the
 * popup, and only the switch and unlock popups are given settings. The openers return nothing, so
 * a caller learns whether the lucky draw is up by asking isLuckyDrawOpen, which looks it up by
 * panel name.
 */
using Vellmark.Game.Business;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The popups the main screen opens, each with a new request.</summary>
public static class MainPanelPopups
{
    /// <summary>
    /// One popup type covers both uses, and isCar is the only thing that tells them apart.
    /// </summary>
    public static void openSwitch(bool isCar) => ShortcutUtil.showPanel(new SwitchPopupPanelArguments { isCar = isCar });

    public static void openSetting() => ShortcutUtil.showPanel(new SettingPopupPanelArguments());

    public static void openFail() => ShortcutUtil.showPanel(new FailPopupPanelArguments());

    public static void openLevelUp() => ShortcutUtil.showPanel(new LevelUpPopupPanelArguments());

    /// <summary>The unlock-by-video popup for one bomb car or one double car.</summary>
    public static void openUnlock(HeroCarType prop) =>
        ShortcutUtil.showPanel(new UnlockPopupPanelArguments { IsBombCar = prop == HeroCarType.bombCar, IsDoubleCar = prop == HeroCarType.doubleCar });

    public static void openPiggyBank() => ShortcutUtil.showPanel(new PiggyBankPopupPanelArguments());

    public static void openGildcar() => ShortcutUtil.showPanel(new GildcarGetMoneyPanelArguments());

    public static void openNewPeopleReward() => ShortcutUtil.showPanel(new NewPeopleRewardPopupPanelArguments());

    /// <summary>
    /// Does not consult isLuckyDrawOpen itself; a caller that must not ask twice checks that first.
    /// </summary>
    public static void openLuckyDraw() => ShortcutUtil.showPanel(new LuckyDrawPopupPanelArguments());

    /// <summary>
    /// Has its own arguments type, so isLuckyDrawOpen, which asks for the draw's panel name, does
    /// not ask about this hint.
    /// </summary>
    public static void openLuckyDrawHint() => ShortcutUtil.showPanel(new LuckyDrawHintPopupPanelArguments());

    /// <summary>Whether the lucky draw is open now.</summary>
    public static bool isLuckyDrawOpen() => PanelManager.Instance.hasPanel(LuckyDrawPopupPanelArguments.PANEL_NAME);
}
