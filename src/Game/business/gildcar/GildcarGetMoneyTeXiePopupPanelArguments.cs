/*
 * Asks for the close-up of one car; the panel casts its arguments back to this type to read the
 * car when it refreshes.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens GildcarGetMoneyTeXiePopupPanel.</summary>
public sealed class GildcarGetMoneyTeXiePopupPanelArguments(GildcarListItemVO GildcarListItemVO) : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "GildcarGetMoneyTeXiePopupPanel";

    /// <summary>The car to show.</summary>
    public GildcarListItemVO GildcarListItemVO { get; } = GildcarListItemVO;

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
