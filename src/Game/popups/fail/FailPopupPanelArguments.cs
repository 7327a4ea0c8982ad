using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Opens the fail popup of a lost run; the business layer closes it by this name.</summary>
public sealed class FailPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "FailPopupPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
