using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The debug log's text, read from the engine hub.</summary>
public sealed class DebugPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    /// <summary>Every entry of the hub's debug list, joined as they stand (each ends with its own line breaks).</summary>
    public string getDebugInfo() => ShortcutUtil.outputListStr(GameEngine.Instance.debugInfoList);
}
