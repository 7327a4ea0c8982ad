using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// One row of a scrolling list, over an instance of the list's item template. Its clicks are typed
/// with the mediator id of the panel that owns the list.
/// </summary>
public abstract class BaseListItem : BaseUIEffect
{
    protected BaseListItem(GameObject instance)
        : base(instance, null)
    {
    }

    /// <summary>The list that made the item.</summary>
    public BaseComp? hostList { get; private set; }

    protected override string? clickNotificationType => hostList?.panelProxy?.panelVO?.mediatorId ?? base.clickNotificationType;

    public void setHostList(BaseComp list) => hostList = list;

    /// <summary>Shows the row's datum.</summary>
    public virtual void refreshUI(BaseListItemVO data)
    {
    }
}
