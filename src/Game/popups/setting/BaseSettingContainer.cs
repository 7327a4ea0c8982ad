/*
 * Holds the places and buttons of the four setting switches, bound by one bindWidgets call, for
 * SettingContainer to put a picture in each place.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The switch block: the four places of the switch pictures and their buttons.</summary>
public abstract class BaseSettingContainer(GameObject instance) : BaseContainer(instance)
{
    public GameObject? c2_music;
    public GameObject? c2_musicEffect;
    public GameObject? c2_vibrate;
    public GameObject? c2_danmu;
    public UICorvaneButton? btn_music_switch;
    public UICorvaneButton? btn_music_effect_switch;
    public UICorvaneButton? btn_vibrate_switch;
    public UICorvaneButton? btn_danmu_switch;

    /// <summary>
    /// The second string also stands in the click names the mediator handles, such as
    /// Click_SettingContainer_btn_music_switch.
    /// </summary>
    public override void bindView() => bindWidgets("SettingPopupPanelNotificationEnum", "SettingContainer");
}
