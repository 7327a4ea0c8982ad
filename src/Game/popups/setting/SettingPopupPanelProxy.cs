using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The settings popup keeps no data besides its description.</summary>
public sealed class SettingPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName);
