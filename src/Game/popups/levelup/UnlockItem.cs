/*
 * Fills one marker of the level bar from an unlock row. UnlockItemContainer wraps each marker's
 * object in this class, calls show when it refreshes, and calls relayLevel through relayMarkers to
 * lay the badge out again.
 */
using System.Globalization;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Play;

namespace Vellmark.Game.Popups;

/// <summary>A bar marker: the unlock level of a row, with its small car or building icon.</summary>
public sealed class UnlockItem(GameObject instance) : BaseUnlockItem(instance)
{
    public UnlockTableVO? vo;

    public void show(UnlockTableVO row)
    {
        vo = row;
        c2_level?.SetActive(true);
        sprite_icon_lv?.GameObject.SetActive(true);
        if (label_level != null)
        {
            label_level.GameObject.SetActive(true);
            label_level.Text = row.unlock_level.ToString(CultureInfo.InvariantCulture);
        }
        // A row that is neither a car nor a map hides both groups and shows only its level number.
        bool car = row.isCar();
        c2_car?.SetActive(car);
        c2_scene?.SetActive(row.isMap());
        if (car) showIcon(c2_car_icon, c2_car_bg, sprite_bg_reward_car, sprite2d_icon_car, row);
        else if (row.isMap()) showIcon(c2_scene_icon, c2_scene_bg, sprite_bg_reward_building, sprite2d_icon_building_01, row);
    }

    /// <summary>Lays the level badge out again (its table).</summary>
    public void relayLevel()
    {
        UITable? table = c2_level?.GetComponent<UITable>();
        if (table == null) return;
        table.Enabled = true;
        table.Reposition();
    }

    private static void showIcon(GameObject? icon, GameObject? bg, UISprite? bgSprite, UI2DSprite? picture, UnlockTableVO row)
    {
        icon?.SetActive(true);
        bg?.SetActive(true);
        bgSprite?.GameObject.SetActive(true);
        // The path is the one LevelUpPopupPanelArguments adds to its asset list for each row; an
        // asset that is not a Sprite leaves the picture empty.
        if (picture != null) picture.Sprite2D = UIAssetsManager.Instance.getAsset(SkinIcons.smallIcon(row)) as Sprite;
    }
}
