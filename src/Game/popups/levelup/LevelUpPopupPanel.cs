using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// Congratulates on the new level. At an unlock level it fills the bar to the end and then reveals the
/// unlocked car or scene as a spinning model with the button to the skins; otherwise it takes the
/// compact layout and the SDK shows its ad window inside it.
/// </summary>
public sealed class LevelUpPopupPanel(GameObject instance, GameObject? parent) : BaseLevelUpPopupPanel(instance, parent)
{
    public const string TITLE = "恭喜升级 Lv.{0}";
    public const int AD_WINDOW = 100007;
    public const string CAR_ICON = "car_icon";
    public const string SCENE_ICON = "scene_icon";
    public const float NEXT_ALONE_X = -20f;
    public const float NEXT_BESIDE_X = 124f;
    public const float ITEM_SPIN_SPEED = 100f;

    private UISprite? newItemIcon;

    /// <summary>The holder of the reveal model, or none.</summary>
    public GameObject? itemMesh { get; private set; }

    /// <summary>The new-item button's picture: a car or a building.</summary>
    public UISprite? sprite_icon_car => newItemIcon;

    public LevelUpPopupPanelArguments? getArgs() => arguments as LevelUpPopupPanelArguments;

    public override void onAfterBindView()
    {
        btn_new_car?.label?.GameObject.SetActive(false);
        c2_new_car?.SetActive(false);
        sprite_icon_car_big?.GameObject.SetActive(false);
        btn_new_car?.GameObject.SetActive(false);
        tex_logo?.GameObject.SetActive(false);
        newItemIcon = btn_new_car?.GameObject.Transform.FindChild("sprite_icon_car")?.GameObject.GetComponent<UISprite>();
        if (btn_next != null) btn_next.Transform.LocalPosition = btn_next.Transform.LocalPosition with { X = NEXT_ALONE_X };
    }

    public override void refreshUI()
    {
        LevelUpPopupPanelProxy? p = panelProxy;
        if (p == null) return;
        p.setPanel(this);
        UnlockItemContainer?.refreshUI();
        c2_title?.SetActive(true);
        if (label_levelup != null)
        {
            label_levelup.GameObject.SetActive(true);
            label_levelup.Text = string.Format(CultureInfo.InvariantCulture, TITLE, p.playerLevel);
        }
        btn_next?.GameObject.SetActive(true);
        fillNewItem();
    }

    public override void onAfterShowPanel()
    {
        UnlockItemContainer?.relayMarkers();
        if (panelProxy?.isReveal() != false) return;
        if (UnlockItemContainer != null) UnlockItemContainer.resourceTrans.LocalPosition = UnlockItemContainer.resourceTrans.LocalPosition with { Y = 649f };
        c2_new_car?.SetActive(false);
        foreach (UICorvaneButton? b in new[] { btn_new_car, btn_next })
        {
            if (b != null) b.Transform.LocalPosition = b.Transform.LocalPosition with { Y = -168f };
        }
        if (c2_main?.Transform.FindScenelet("static/tex_leveup")?.GetComponent<UITexture>() is { } card)
        {
            card.Type = UISpriteType.Sliced;
            card.Border = new Vector4(0f, 0f, 0f, 340f);
            card.Height = 1016;
            card.Transform.LocalPosition = card.Transform.LocalPosition with { Y = 178f };
        }
        if (tex_public != null)
        {
            tex_public.Transform.LocalPosition = new Vector3(3f, 305f, 0f);
            tex_public.Width = 838;
            tex_public.Height = 506;
        }
        c2_main?.Transform.FindScenelet("static/compact_badge")?.SetActive(true);
    }

    public override void onAfterEnterAnim()
    {
        UnlockItemContainer?.onAfterEnterAnim();
        if (panelProxy?.isReveal() == false) ShortcutUtil.sendNotification(CVBusinessNotificationEnum.ON_GAME_WINDOW_OPEN, AD_WINDOW);
    }

    /// <summary>The new item's texts; the model place emptied (the group stays hidden until the reveal).</summary>
    public void fillNewItem()
    {
        LevelUpPopupPanelProxy? p = panelProxy;
        if (p == null) return;
        UIUtil.clearContainer(c2_car_mesh);
        if (label_newcar != null) label_newcar.Text = p.getNewTitleName();
        if (label_car_name != null) label_car_name.Text = p.getItemName();
        c2_car_mesh?.SetActive(true);
    }

    /// <summary>Builds the model and shows the new-item group and button beside the next button; returns the spinning item.</summary>
    public GameObject? reveal()
    {
        LevelUpPopupPanelProxy? p = panelProxy;
        if (p == null || c2_car_mesh == null) return null;
        fillNewItem();
        itemMesh = p.addItemMesh(c2_car_mesh.Transform, resourceTrans);
        c2_new_car?.SetActive(true);
        btn_new_car?.GameObject.SetActive(true);
        btn_new_car?.label?.GameObject.SetActive(true);
        if (newItemIcon != null) newItemIcon.SpriteName = p.getActiveUnlockTableVO()?.isCar() == false ? SCENE_ICON : CAR_ICON;
        if (btn_next != null) btn_next.Transform.LocalPosition = btn_next.Transform.LocalPosition with { X = NEXT_BESIDE_X };
        GameObject? item = resourceTrans.FindChild(p.getActiveUnlockTableVO()?.isCar() == false ? LevelUpPopupPanelProxy.BUILDING_CONTAINER : LevelUpPopupPanelProxy.ITEM_INSTANCE)?.GameObject;
        if (item != null && c2_car_mesh.GetComponent<UIModel>() is { } model) model.Model = item;
        return item;
    }

    public override void onBeforeDestroy()
    {
        EngineObject.Destroy(itemMesh);
        itemMesh = null;
        if (panelProxy?.realItemMesh is { } real) EngineObject.Destroy(real);
    }
}
