/*
 * Carries the SDK's payment record to the end popup, which casts its arguments back to this type
 * to read the amount.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens NewPeopleRewardEndPopupPanel.</summary>
public sealed class NewPeopleRewardEndPopupPanelArguments(RedPacketGotVO configVO) : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "NewPeopleRewardEndPopupPanel";

    /// <summary>The SDK's payment record.</summary>
    public RedPacketGotVO configVO { get; } = configVO;

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
