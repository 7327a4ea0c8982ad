/*
 * Binds the debug row's label by the widget prefix "DebugListItem"; DebugListItem writes the log
 * text into it on refresh.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The debug row's label.</summary>
public abstract class BaseDebugListItem(GameObject instance) : BaseListItem(instance)
{
    public UILabel? label_info;

    public override void bindView() => bindWidgets("DebugPopupPanelNotificationEnum", "DebugListItem");
}
