using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using GameRoot = Vellmark.Game.Play.Vellmark;

namespace Vellmark.Game.Tests.Play;

/// <summary>
/// What the main screen does with the game's notifications that the game's own rules depend on (each
/// merge goes into the combo), and a record of every game notification heard, in order.
/// </summary>
internal sealed class MainScreenStandIn() : Mediator("MainScreenStandIn")
{
    public List<(string Name, object? Body)> Heard { get; } = [];

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        GameAppNotificationEnum.SPAWN_HERO, GameAppNotificationEnum.CLEAR_HERO, GameAppNotificationEnum.SPAWN_SINGLE_ENEMY,
        GameAppNotificationEnum.CLEAR_SINGLE_ENEMY, GameAppNotificationEnum.CLEAR_ENEMIES, GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA,
        GameAppNotificationEnum.BEFORE_LEVEL_COMPLETED, GameAppNotificationEnum.LEVEL_COMPLETED, GameAppNotificationEnum.SET_GAME_PLAYABLE,
        GameAppNotificationEnum.MERGE_ENEMY, GameAppNotificationEnum.SHOW_PANEL, GameAppNotificationEnum.SHOW_COMBO_TIP,
        GameAppNotificationEnum.HERO_CAR_ENTER_RUNNING, GameAppNotificationEnum.VIBRATE,
    ];

    public override void HandleNotification(INotification n)
    {
        Heard.Add((n.Name, n.Body));
        if (n.Name == GameAppNotificationEnum.MERGE_ENEMY) GameRoot.Instance.gameManager!.canShowComboTip((CarNumberInfo)n.Body!);
    }

    public int Count(string name) => Heard.Count(h => h.Name == name);
}
