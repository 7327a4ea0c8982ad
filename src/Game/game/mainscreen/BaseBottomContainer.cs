/*
 * Keeps the bottom widgets in nullable fields, which BottomContainer fills with counts, score and
 * progress on each refresh. None is assigned here, so code that uses one before bindView, or
 * without its widget, must allow for null.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The bottom widgets: the 2048 count, the score towards the next lucky draw with its bar and button.</summary>
public abstract class BaseBottomContainer : BaseContainer
{
    public GameObject? c2_car_count;
    public UILabel? label_car_count;
    public GameObject? c2_next;
    public UILabel? label_next_level_value;
    public UILabel? label_next;
    public GameObject? c2_progress;
    public UILabel? label_progress;
    public UISprite? sprite_progress_bar;
    public UICorvaneButton? btn_withdraw;
    public UILabel? label_withdraw;

    protected BaseBottomContainer(GameObject instance)
        : base(instance)
    {
    }

    public MainPanelProxy? panelProxy => basePanelProxy as MainPanelProxy;

    /// <summary>
    /// The name passed is that of the concrete BottomContainer, not of this base class.
    /// </summary>
    public override void bindView() => bindWidgets(nameof(MainPanelNotificationEnum), nameof(BottomContainer));
}
