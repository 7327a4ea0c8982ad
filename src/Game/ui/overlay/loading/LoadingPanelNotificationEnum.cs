/*
 * Names the loading panel's mask-click notification; BasePanelMediator recognises mask clicks by
 * name suffix.
 */
namespace Vellmark.Game.UI;

public static class LoadingPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "LoadingPanelNotificationEnum.Click_BasePanel_Mask";
}
