using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The tutorial popup: its template; it fades in and closes at once after its entry.</summary>
public sealed class TutorialPopupPanelVO() : BasePanelVO(TutorialPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_TutorialPopupPanel_TutorialPopupPanel);
