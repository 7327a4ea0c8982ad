/*
 * Carries the piggy-bank popup's panel name and requests its atlas paths as extra assets.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens PiggyBankPopupPanel.</summary>
public sealed class PiggyBankPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "PiggyBankPopupPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
