using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The piggy-bank button with its balance bubble and the "+n" it shows when the balance grows.</summary>
public abstract class BasePiggyBankContainer : BaseContainer
{
    public GameObject? c2_rp_tip;
    public UILabel? label_rp;
    public UISprite? sprite_bg_rp_pop;
    public UICorvaneButton? btn_piggy_bank;
    public GameObject? c2_delta_rp;
    public UILabel? label_delta_rp;

    protected BasePiggyBankContainer(GameObject instance)
        : base(instance)
    {
    }

    public MainPanelProxy? panelProxy => basePanelProxy as MainPanelProxy;

    public override void bindView() => bindWidgets(nameof(MainPanelNotificationEnum), nameof(PiggyBankContainer));
}
