/*
 * Fills the four switch places with pictures made from one template and draws the flags of
 * UserSetting on them. onAfterBindView builds the pictures and refreshUI copies the flags in. The
 * pictures don't watch the settings, so whoever changes a flag must call refreshUI afterwards, as
 * the mediator does.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The four switches (sound effects, music, vibration, bullet comments), each showing its setting.</summary>
public sealed class SettingContainer(GameObject instance) : BaseSettingContainer(instance)
{
    public SettingSwitchCmp? soundCmp;
    public SettingSwitchCmp? vibrateCmp;
    public SettingSwitchCmp? musicCmp;
    public SettingSwitchCmp? danmuCmp;

    public override void onAfterBindView()
    {
        // Needs the places found by bindView; a null place or a missing template gives a null
        // picture, which refreshUI skips.
        soundCmp = switchIn(c2_musicEffect);
        vibrateCmp = switchIn(c2_vibrate);
        musicCmp = switchIn(c2_music);
        danmuCmp = switchIn(c2_danmu);
    }

    public override void refreshUI()
    {
        UserSetting setting = UserSetting.Instance;
        soundCmp?.show(setting.IsSoundEnabled);
        musicCmp?.show(setting.IsMusicEnabled);
        vibrateCmp?.show(setting.isVibrateEnabled);
        danmuCmp?.show(setting.isDanMuEnabled);
    }

    /// <summary>Empties the place and puts a fresh switch picture in it.</summary>
    private static SettingSwitchCmp? switchIn(GameObject? place)
    {
        if (place == null) return null;
        UIUtil.clearContainer(place);
        // SettingPopupPanelArguments lists this template among the popup's extra assets.
        if (UIAssetsManager.Instance.getAsset(GlobalAssetName.g_UI_SettingPopupPanel_SettingSwitchCmp) is not Template templet)
        {
            Log.Error("SettingContainer: no switch template {0}", GlobalAssetName.g_UI_SettingPopupPanel_SettingSwitchCmp);
            return null;
        }
        GameObject go = place.Scene.Instantiate(templet.Root, place.Transform);
        // Puts the copy at the place's origin, unrotated and at scale 1, whatever transform the
        // template's root carried.
        go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        go.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        go.Transform.LocalScale = System.Numerics.Vector3.One;
        return new SettingSwitchCmp(go);
    }
}
