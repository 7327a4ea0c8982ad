/*
 * Asks for the collection screen by its panel name and gives the panel's atlas paths as extra
 * assets.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens GildcarGetMoneyPanel.</summary>
public sealed class GildcarGetMoneyPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "GildcarGetMoneyPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
