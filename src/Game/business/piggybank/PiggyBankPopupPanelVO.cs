using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The piggy bank: its balance and the daily take.</summary>
public sealed class PiggyBankPopupPanelVO() : BasePanelVO(PiggyBankPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_PiggyBankPopupPanel_PiggyBankPopupPanel);
