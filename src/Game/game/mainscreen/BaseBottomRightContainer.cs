using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The double-car button and the parent of the countdown red packet.</summary>
public abstract class BaseBottomRightContainer : BaseContainer
{
    public UICorvaneButton? btn_double_car;
    public GameObject? c2_cd_rp;

    protected BaseBottomRightContainer(GameObject instance)
        : base(instance)
    {
    }

    public MainPanelProxy? panelProxy => basePanelProxy as MainPanelProxy;

    public override void bindView() => bindWidgets(nameof(MainPanelNotificationEnum), nameof(BottomRightContainer));
}
