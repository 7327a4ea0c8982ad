using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A row of the collection: the car's button, picture and name.</summary>
public abstract class BaseGildcarListItem : BaseListItem
{
    public UICorvaneButton? btn_item;
    public UITexture? tex_icon;
    public UILabel? label_name;

    protected BaseGildcarListItem(GameObject instance)
        : base(instance)
    {
    }

    public override void bindView() => bindWidgets("GildcarGetMoneyPanelNotificationEnum", "GildcarListItem");
}
