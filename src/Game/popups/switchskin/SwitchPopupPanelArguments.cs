using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Opens the skin switch popup for car skins or scene skins.</summary>
public sealed class SwitchPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "SwitchPopupPanel";

    /// <summary>True lists the car skins, false the scene skins.</summary>
    public bool isCar;

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
