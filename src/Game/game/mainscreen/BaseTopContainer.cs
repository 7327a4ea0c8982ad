/*
 * Gathers the top bar's widgets in nullable fields for TopContainer, grouped by the part of the
 * bar they belong to. Binding is a single bindWidgets call, and nothing in this class sets a text
 * or shows a group.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The top bar's widgets: cash and withdraw with its hint and red dot, the 2048 count, score, level, yuan-bao, next target, marquee.</summary>
public abstract class BaseTopContainer : BaseContainer
{
    /// <summary>
    /// Names such as btn_withdraw, label_progress and sprite_progress_bar also occur in
    /// BaseBottomContainer. They are separate fields there, so a change to one bar does not reach
    /// the other.
    /// </summary>
    public GameObject? c2_withdraw;
    public UICorvaneButton? btn_withdraw;
    public UI2DSprite? sprite2d_icon_red_packet;
    public UILabel? label_red_coin;
    public GameObject? c2_withdraw_hint;
    public UILabel? label_need_cash;
    public UILabel? label_withdraw_cash;
    public GameObject? c2_again_withdraw_hint;
    public UILabel? label_again_withdraw_hint;
    public UISprite? sprite_red_dot_withdraw;

    public GameObject? c2_car_2048;
    public UILabel? label_count;
    public UICorvaneButton? btn_duihuan;

    public GameObject? c2_score;
    public UILabel? label_best_score;
    public UILabel? label_current_score;

    public GameObject? c2_progress;
    public UILabel? label_progress;
    public UISprite? sprite_progress_bar;

    public GameObject? c2_yuanbao;
    public UICorvaneButton? btn_yuanbao_withdraw;
    public UI2DSprite? sprite2d_icon_yuanbao;
    public UILabel? label_yuanbao;

    public GameObject? c2_target_next;
    public UISprite? sprite_bg;
    public GameObject? c2_move;
    public UI2DSprite? sprite2d_car_icon;
    public UILabel? label_car_num;
    public UISprite? sprite_bg_car;
    public UISprite? sprite_bg_title;
    public UISprite? sprite_bg_prople;
    public UISprite? sprite_bg_tip;

    public GameObject? c2_paomadeng;

    protected BaseTopContainer(GameObject instance)
        : base(instance)
    {
    }

    /// <summary>
    /// Null when the base proxy is missing or is not a MainPanelProxy, so callers must check it.
    /// </summary>
    public MainPanelProxy? panelProxy => basePanelProxy as MainPanelProxy;

    /// <summary>
    /// Until this has run the fields hold null, so refresh code has to come after it.
    /// </summary>
    public override void bindView() => bindWidgets(nameof(MainPanelNotificationEnum), nameof(TopContainer));
}
