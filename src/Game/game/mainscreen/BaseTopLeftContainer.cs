/*
 * Holds the top-left widgets for TopLeftContainer, from the avatar button to the debug box. The
 * fields start null and bindView makes one bindWidgets call under the concrete container's name.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The top-left widgets: avatar and settings, coins, task and mall, the 2048 goal or the target car, the debug box.</summary>
public abstract class BaseTopLeftContainer : BaseContainer
{
    public GameObject? c2_user_info;
    public UICorvaneButton? btn_user_info;
    public GameObject? c2_coin;
    public UI2DSprite? sprite2d_icon;
    public UILabel? label_coin;

    public UICorvaneButton? btn_setting;

    public GameObject? c2_collection;
    public UICorvaneButton? btn_task_profit;
    public UICorvaneButton? btn_shop_mall;

    public GameObject? c2_gildcar;
    public UISprite? sprite_bg_today;
    public UICorvaneButton? btn_gildcar;
    /// <summary>
    /// This label belongs with the 2048 goal; the target car has its own pair, label_target_today1
    /// and label_car_num1, whose suffix keeps the names apart within one class.
    /// </summary>
    public UILabel? label_car_num;
    public UILabel? label_target_today;

    public GameObject? c2_target;
    public UI2DSprite? sprite2d_car_icon;
    public UILabel? label_target_today1;
    public UILabel? label_car_num1;

    public GameObject? c2_debug;
    public UICorvaneButton? btn_debug;
    public UILabel? label_debug;

    protected BaseTopLeftContainer(GameObject instance)
        : base(instance)
    {
    }

    /// <summary>
    /// Gives null rather than throwing when the panel's proxy is of another type.
    /// </summary>
    public MainPanelProxy? panelProxy => basePanelProxy as MainPanelProxy;

    public override void bindView() => bindWidgets(nameof(MainPanelNotificationEnum), nameof(TopLeftContainer));
}
