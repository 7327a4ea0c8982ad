/*
 * Takes the skin id from an unlock row and follows a car or a scene branch: add it to the owned
 * skins, make it current, notify, then report under that branch's event id. Only a car also
 * refreshes the main screen's target widget.
 */
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Makes an offered skin owned and in use, applies it to the board and reports it.</summary>
public static class SkinGrant
{
    public const string CAR_GRANTED_EVENT = "100003";
    public const string SCENE_GRANTED_EVENT = "100004";

    public static void grant(UnlockTableVO row, bool isCar)
    {
        UserInfo user = UserInfo.Instance;
        int id = row.unlock_name;
        if (isCar)
        {
            user.addCarId(id);
            user.CarId = id;
            // Sent after CarId is set, so a listener that reads the current car gets the new skin.
            ShortcutUtil.sendNotification(GameAppNotificationEnum.CHANGE_ENEMY_SKIN);
            MainScreenCalls.refreshTarget();
            ShortcutUtil.dc(CAR_GRANTED_EVENT);
        }
        else
        {
            user.addSceneId(id);
            user.SceneId = id;
            ShortcutUtil.sendNotification(GameAppNotificationEnum.CHANGE_SCENE_SKIN);
            ShortcutUtil.dc(SCENE_GRANTED_EVENT);
        }
    }
}
