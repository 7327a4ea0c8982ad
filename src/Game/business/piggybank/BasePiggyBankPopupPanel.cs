/*
 * Holds the piggy-bank popup's widget references, which the derived panel fills with text and the
 * mediator's click notifications refer to by field name. The references are nullable, so code that
 * uses them checks for null first.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The piggy bank's widgets: its balance, the day's status and the take button.</summary>
public abstract class BasePiggyBankPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public UICorvaneButton? btn_close;
    public UILabel? label_accumulator_title;
    public UILabel? label_red_coin;
    public UI2DSprite? sprite2d_rp;
    public UILabel? label_tip;
    public UICorvaneButton? btn_tomorrow_available;
    public UISprite? sprite_e_Circlelight;

    protected BasePiggyBankPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>
    /// Both names are plain strings, so renaming the notification class or the panel leaves them
    /// unchanged.
    /// </summary>
    public override void bindView() => bindWidgets("PiggyBankPopupPanelNotificationEnum", "PiggyBankPopupPanel");
}
