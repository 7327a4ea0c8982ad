using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The main screen: its template is its only asset.</summary>
public sealed class MainPanelVO() : BasePanelVO(MainPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_MainPanel_MainPanel);
