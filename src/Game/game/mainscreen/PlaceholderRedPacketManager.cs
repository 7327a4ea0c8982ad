using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The three slots of the floating red packets in the top-right corner, one cell apart downwards:
/// which are taken (saved with the player's data), the packet in each and the offer it stands for.
/// Slots are scanned from 0 up, and a saved map that lacks a slot has it free; a packet's slot is free
/// again once the packet is taken.
/// </summary>
public sealed class PlaceholderRedPacketManager
{
    public const int PLACE_COUNT = 3;
    public const float CELL_HEIGHT = 200;

    private static PlaceholderRedPacketManager? instance;

    public List<Vector3> posList = [];
    public Dictionary<int, bool> dict = [];
    public Dictionary<int, PlaceholderRedPacket>? rpDict;
    public Dictionary<int, RedPacketConfigVO>? configVODict;

    public static PlaceholderRedPacketManager Instance => instance ??= new PlaceholderRedPacketManager();

    public void init()
    {
        posList = [];
        for (int i = 0; i < PLACE_COUNT; i++) posList.Add(new Vector3(0, -CELL_HEIGHT * i, 0));
        dict = UserStorage.Instance.getPlaceholderRPDict();
        for (int i = 0; i < PLACE_COUNT; i++) dict.TryAdd(i, false);
        rpDict = [];
        configVODict = [];
    }

    /// <summary>Every slot free: the saved default.</summary>
    public Dictionary<int, bool> getInitializedDict()
    {
        for (int i = 0; i < PLACE_COUNT; i++) dict[i] = false;
        return dict;
    }

    public Dictionary<int, bool> getDict() => dict;

    public Vector3 getPosByIndex(int i) => posList[i];

    /// <summary>The lowest free slot; −1 when all are taken.</summary>
    public int getEmptyPosIndex()
    {
        for (int i = 0; i < PLACE_COUNT; i++)
        {
            if (!dict.TryGetValue(i, out bool placed) || !placed) return i;
        }
        return -1;
    }

    public bool hasPlace() => getEmptyPosIndex() != -1;

    /// <summary>Sets a known slot's flag; unknown slots are ignored. Returns false.</summary>
    public bool setPlacedByIndex(int i, bool isPlaced)
    {
        if (dict.ContainsKey(i)) dict[i] = isPlaced;
        return false;
    }

    public void setRPByPosIndex(int i, PlaceholderRedPacket rp) => (rpDict ??= [])[i] = rp;

    public void setConfigVOByPosIndex(int i, RedPacketConfigVO vo) => (configVODict ??= [])[i] = vo;

    public PlaceholderRedPacket? getRPByPosIndex(int i) => rpDict?.GetValueOrDefault(i);

    public RedPacketConfigVO? getConfigVO(int i) => configVODict?.GetValueOrDefault(i);

    public void removeRPByPosIndex(int i) => rpDict?.Remove(i);

    public void removeConfigVOByPosIndex(int i) => configVODict?.Remove(i);

    /// <summary>The slot's packet was taken: it goes, and the slot is free for the next one.</summary>
    public void freeSlot(int i)
    {
        getRPByPosIndex(i)?.destroy();
        removeRPByPosIndex(i);
        removeConfigVOByPosIndex(i);
        setPlacedByIndex(i, false);
    }

    /// <summary>A floating red packet of its template in the slot, under <paramref name="parent"/>; none when the template is missing.</summary>
    public PlaceholderRedPacket? createPlaceholderRedPacket(int posIndex, GameObject parent)
    {
        GameObject? copy = MainScreenAssets.instantiate(GlobalAssetName.g_Common_RedPacket_PlaceholderRedPacket, parent.Transform);
        if (copy == null) return null;
        var rp = new PlaceholderRedPacket(copy, parent);
        rp.bindView();
        rp.onAfterBindView();
        rp.init(posIndex);
        return rp;
    }

    /// <summary>Asks for the packet of every taken slot (nothing calls it).</summary>
    public void checkIfHaveRP()
    {
        foreach (int i in dict.Keys.ToList())
        {
            if (dict[i]) ShortcutUtil.sendNotification(CVBusinessNotificationEnum.SPAWN_FLOAT_RED_PACKET, i);
        }
    }

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => instance = null;
}
