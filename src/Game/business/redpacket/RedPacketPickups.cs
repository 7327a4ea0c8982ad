using Vellmark.Engine.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Makes the main screen's floating red packets and its one timed red packet, and restarts the timed one.</summary>
public static class RedPacketPickups
{
    /// <summary>A floating red packet in its slot of the top-right container; the slot is taken and its offer forgotten.</summary>
    public static void spawnFloat(int posIndex)
    {
        GameObject? parent = (PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) as MainPanel)?.TopRightContainer?.c2_place_rp;
        if (parent == null)
        {
            Log.Info("floating red packet {0}: no main screen to show it on", posIndex);
            return;
        }
        PlaceholderRedPacketManager slots = PlaceholderRedPacketManager.Instance;
        PlaceholderRedPacket? rp = slots.createPlaceholderRedPacket(posIndex, parent);
        if (rp == null) return;
        slots.setPlacedByIndex(posIndex, true);
        slots.setRPByPosIndex(posIndex, rp);
        slots.removeConfigVOByPosIndex(posIndex);
    }

    /// <summary>The timed red packet counting down the given seconds, unless there is one already.</summary>
    public static void spawnCD(float remainTime)
    {
        CVBusiness business = CVBusiness.Instance;
        if (business.getCDRedPacket() != null) return;
        var packet = new LimitedTimeRedPacket();
        packet.init(remainTime);
        business.setCDRedPaceket(packet);
    }

    /// <summary>The timed red packet counts down again from the SDK's new remaining time.</summary>
    public static void restartCD() => CVBusiness.Instance.getCDRedPacket()?.init(CVBusiness.Instance.GetCDRewardCD());
}
