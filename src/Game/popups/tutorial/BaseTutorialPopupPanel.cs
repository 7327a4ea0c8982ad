/*
 * Holds the tutorial popup's widget references and binds them to the body found under the popup.
 * The derived panel switches the three step groups on and off, so a reference may be null and is
 * checked before use.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The tutorial's three step groups under "c2_main" and the swipe guide's button.</summary>
public abstract class BaseTutorialPopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    public GameObject? c2_main;
    public GameObject? c2_step_1;
    public UILabel? label_welcome;
    public UILabel? label_welcome01;
    public UILabel? label_title;
    public UILabel? label_start;
    public UISprite? sprite_icon_logo;
    public UITexture? tex_bg_welcome;
    public GameObject? c2_step_2;
    public UISprite? sprite_left_arrow;
    public UISprite? sprite_right_arrow;
    public UISprite? sprite_hand;
    public UICorvaneButton? btn_close_guide;
    public GameObject? c2_step_3;
    public UISprite? sprite2d_hand_pointer;

    public TutorialPopupPanelProxy? panelProxy => basePanelProxy as TutorialPopupPanelProxy;

    public override void bindView()
    {
        c2_main = findObject(BODY);
        // The first two strings recur in the value of Click_c2_main_btn_close_guide, which the
        // mediator listens for; keep them in step.
        bindWidgets("TutorialPopupPanelNotificationEnum", "c2_main", BODY);
    }
}
