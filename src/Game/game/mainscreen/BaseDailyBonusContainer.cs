/*
 * Keeps the daily-bonus widgets that DailyBonusContainer shows, hides and fills on refresh. The
 * container is itself made and bound inside BaseTopRightContainer's bindView, when a child of that
 * name is found.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The daily-bonus widget: the hand pointer, the amount and the button.</summary>
public abstract class BaseDailyBonusContainer : BaseContainer
{
    public GameObject? c2_tutorial;
    public UI2DSprite? sprite2d_hand_pointer;
    public GameObject? c2_main;
    public UILabel? label_daily_bonus_rmb;
    public UILabel? label_daily_bonus_desc;
    public UISprite? sprite_bg_glow;
    public UI2DSprite? sprite2d_red_packet;
    public UICorvaneButton? btn_daily_bonus;
    public UISprite? sprite_girl;
    public UISprite? sprite_bg_girl;

    protected BaseDailyBonusContainer(GameObject instance)
        : base(instance)
    {
    }

    /// <summary>
    /// The cast yields null, not an exception, when the base proxy is absent or of another type.
    /// </summary>
    public MainPanelProxy? panelProxy => basePanelProxy as MainPanelProxy;

    public override void bindView() => bindWidgets(nameof(MainPanelNotificationEnum), nameof(DailyBonusContainer));
}
