using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens the red-packet offer popup: with an offer of the SDK, or closed (a floating packet, no offer yet).</summary>
public sealed class RedPacketPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "RedPacketPopupPanel";

    /// <summary>The offer; none for a packet that is still closed.</summary>
    public RedPacketConfigVO? configVO;

    /// <summary>The floating slot the packet was tapped in.</summary>
    public int posIndex;

    /// <summary>The source the watch button asks the SDK for.</summary>
    public int realSource;

    public bool IsDirectOpen => configVO == null;

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
