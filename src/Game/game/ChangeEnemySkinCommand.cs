using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>After the car skin changed: the board is taken down and spawned again in the new skin.</summary>
public sealed class ChangeEnemySkinCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        Vellmark.Instance.gameData?.saveEnemyContainerSnapShot(true);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_ENEMIES);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_HERO);
        ShortcutUtil.getGameSpawn().start();
    }
}
