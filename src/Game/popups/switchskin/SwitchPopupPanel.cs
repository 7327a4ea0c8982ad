/*
 * Drives the skin switch popup's view for either kind of skin. After binding, onAfterBindView()
 * shifts the body down according to the screen's height-to-width ratio. refreshUI() sets the
 * title, reports the opening and fills the tile list from the proxy's rows, while refreshList()
 * refills the tiles alone once the proxy's selected id has changed.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Every car skin or every scene skin as tiles; the block sits lower on taller screens.</summary>
public sealed class SwitchPopupPanel(GameObject instance, GameObject? parent) : BaseSwitchPopupPanel(instance, parent)
{
    public const string CAR_TITLE = "汽车皮肤";
    public const string SCENE_TITLE = "场景皮肤";

    private const float WideRatio = 1.7777778f;
    private const double TallRatio = 2.21;
    /// <summary>
    /// Must equal TallRatio minus WideRatio, or the body jumps where the slope meets the fixed
    /// ends.
    /// </summary>
    private const float RatioSpan = 0.43222225f;

    public bool isCar => (arguments as SwitchPopupPanelArguments)?.isCar ?? true;

    public override void onAfterBindView()
    {
        if (c2_main == null) return;
        c2_main.Transform.LocalPosition = new Vector3(0f, bodyY(resource.Scene.Screen.Height / (float)resource.Scene.Screen.Width), 0f);
    }

    /// <summary>−100 up to 16:9, −200 from 2.21:1, in between along the ratio.</summary>
    public static float bodyY(float ratio)
    {
        // A 1080 by 2160 screen has ratio 2.0, so t is 0.2222 / 0.4322 = 0.514 and the body sits
        // at about -151.4.
        float t = ratio < WideRatio ? 0f : ratio > TallRatio ? 1f : (ratio - WideRatio) / RatioSpan;
        return -100f - 100f * t;
    }

    public override void refreshUI()
    {
        c2_main?.SetActive(true);
        btn_close?.GameObject.SetActive(true);
        if (label_title != null)
        {
            label_title.GameObject.SetActive(true);
            label_title.Text = isCar ? CAR_TITLE : SCENE_TITLE;
        }
        list_building?.SetActive(false);
        ShortcutUtil.dc("function_click", ShortcutUtil.stringDictionaryToJSONStr([new("type", isCar ? "1" : "2")]));
        if (list_car == null || panelProxy == null) return;
        list_car.SetActive(true);
        list_car.refreshUI(panelProxy.getListData(isCar));
    }

    /// <summary>The tiles again, after the skin in use changed.</summary>
    public void refreshList()
    {
        if (list_car != null && panelProxy != null) list_car.refreshUI(panelProxy.getListData(isCar));
    }
}
