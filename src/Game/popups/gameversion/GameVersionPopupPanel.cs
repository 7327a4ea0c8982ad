using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The two mode toggles, the chosen one on.</summary>
public sealed class GameVersionPopupPanel(GameObject instance, GameObject? parent) : BaseGameVersionPopupPanel(instance, parent)
{
    public const string TOGGLE_ON = "toggle_on";
    public const string TOGGLE_OFF = "toggle_off";

    public override void refreshUI()
    {
        c2_main?.SetActive(true);
        label_title?.GameObject.SetActive(true);
        bool normal = UserInfo.Instance.LocalSaveData?.IsNormalGameVersion ?? true;
        showToggle(btn_putong, normal);
        showToggle(btn_cangwan, !normal);
    }

    /// <summary>Shows a toggle button with its on or off picture (the button's own sprite, or its "toggle" child's).</summary>
    public static void showToggle(UICorvaneButton? button, bool on)
    {
        if (button == null) return;
        button.GameObject.SetActive(true);
        UISprite? sprite = button.GameObject.Transform.FindChild("toggle")?.GameObject.GetComponent<UISprite>() ?? button.GameObject.GetComponent<UISprite>();
        if (sprite != null) sprite.SpriteName = on ? TOGGLE_ON : TOGGLE_OFF;
    }
}
