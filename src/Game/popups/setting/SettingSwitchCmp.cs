using Vellmark.Engine.Core;

namespace Vellmark.Game.Popups;

/// <summary>A switch picture: the on pair or the off pair of sprites.</summary>
public sealed class SettingSwitchCmp(GameObject instance) : BaseSettingSwitchCmp(instance)
{
    public bool isEnabled;

    public string iconName = "";

    public void initIconName(string name) => iconName = name;

    public void show(bool on)
    {
        isEnabled = on;
        sprite_icon_on?.GameObject.SetActive(on);
        sprite_bg_on?.GameObject.SetActive(on);
        sprite_icon_off?.GameObject.SetActive(!on);
        sprite_bg_off?.GameObject.SetActive(!on);
    }
}
