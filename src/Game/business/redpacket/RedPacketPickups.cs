using Vellmark.Engine.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Makes the main screen's floating and timed red packets.</summary>
public static class RedPacketPickups
{
    /// <summary>A floating red packet in its slot under the main screen's top-right slot parent; the slot is taken and its offer forgotten.</summary>
    public static void spawnFloat(int posIndex)
    {
        var panel = PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) as MainPanel;
        GameObject? parent = panel?.TopRightContainer?.c2_place_rp;
        if (parent == null)
        {
            Log.Error("floating red packet {0}: no main screen to show it on", posIndex);
            return;
        }
        PlaceholderRedPacketManager slots = PlaceholderRedPacketManager.Instance;
        PlaceholderRedPacket? rp = slots.createPlaceholderRedPacket(posIndex, parent);
        if (rp == null) return;
        slots.setPlacedByIndex(posIndex, true);
        slots.setRPByPosIndex(posIndex, rp);
        slots.removeConfigVOByPosIndex(posIndex);
    }

    /// <summary>The timed red packet, unless one is there already.</summary>
    public static void spawnCD(float remainTime)
    {
        CVBusiness business = CVBusiness.Instance;
        if (business.getCDRedPacket() != null) return;
        var packet = new LimitedTimeRedPacket();
        packet.init(remainTime);
        business.setCDRedPaceket(packet);
    }

    /// <summary>The timed red packet counts down again from the SDK's new remaining time.</summary>
    public static void restartCD()
    {
        LimitedTimeRedPacket? packet = CVBusiness.Instance.getCDRedPacket();
        if (packet == null)
        {
            Log.Info("timed red packet restart: there is no timed red packet");
            return;
        }
        packet.init(CVBusiness.Instance.GetCDRewardCD());
    }

    public static void clearCD()
    {
    }
}
