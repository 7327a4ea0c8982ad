using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>One on/off switch picture's sprites.</summary>
public abstract class BaseSettingSwitchCmp : BaseUIEffect
{
    public UISprite? sprite_icon_on;
    public UISprite? sprite_icon_off;
    public UISprite? sprite_bg_off;
    public UISprite? sprite_bg_on;

    /// <summary>Binds at once: the picture is made over a fresh copy of its template.</summary>
    protected BaseSettingSwitchCmp(GameObject instance)
        : base(instance, null)
    {
        bindView();
    }

    public override void bindView() => bindWidgets("SettingPopupPanelNotificationEnum", "SettingSwitchCmp");
}
