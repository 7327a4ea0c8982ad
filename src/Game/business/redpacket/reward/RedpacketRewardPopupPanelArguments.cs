using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// Opens the red-packet result popup with a payment result. Also holds the ids of the offers being
/// paid whose results this popup shows: a floating packet's and a merge packet's (empty: none).
/// </summary>
public sealed class RedpacketRewardPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "RedpacketRewardPopupPanel";

    public static string? configId;

    public static string? eliminateConfigId;

    public RedPacketGotVO? configVO;

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
