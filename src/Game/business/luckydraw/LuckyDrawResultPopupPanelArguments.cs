/*
 * Carries the SDK's draw answer to the result popup, which casts its arguments back to this type
 * to read the prize.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens LuckyDrawResultPopupPanel.</summary>
public sealed class LuckyDrawResultPopupPanelArguments(LuckyResultConfigVO configVO) : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "LuckyDrawResultPopupPanel";

    /// <summary>The SDK's draw answer.</summary>
    public LuckyResultConfigVO configVO { get; } = configVO;

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
