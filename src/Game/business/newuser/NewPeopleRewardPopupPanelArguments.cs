/*
 * Opens the new-user reward popup without passing data; the panel reads its figures from the local
 * save.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens NewPeopleRewardPopupPanel.</summary>
public sealed class NewPeopleRewardPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "NewPeopleRewardPopupPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
