using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The fail popup keeps no data besides its description.</summary>
public sealed class FailPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName);
