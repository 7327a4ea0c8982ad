/*
 * Ties the collection screen to its asset and holds the car names. The table's size is the
 * screen's car count, and so also the number the claim requires.
 */
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The collection screen; its table of the 36 collectible cars, keys 1 to 36 in collection order.</summary>
public sealed class GildcarGetMoneyPanelVO() : BasePanelVO(GildcarGetMoneyPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_GildcarGetMoneyPanel_GildcarGetMoneyPanel)
{
    public static readonly IReadOnlyDictionary<int, string> GildcarDic = build(
    [
        "青岚", "赤霄", "墨隼 S2", "流萤", "霜刃 R", "云雀 C3",
        "烁金", "澜星 X5", "苍穹之翼", "紫电", "玄甲 T8", "白鹭",
        "曦光 L1", "暮岚", "疾风翼", "碧鳞", "琥珀 V6", "炽羽",
        "寒川", "鎏金号 GT", "翠影", "朔风", "锦鲤 M3", "啸月",
        "逐浪者", "银翎", "焰鹰 RS", "沧溟", "星穹骑士", "黛山",
        "金乌 Q9", "雪豹王", "极光号 Z1", "凌霄", "天穹之冠", "鎏光至尊 GT8",
    ]);

    private static Dictionary<int, string> build(string[] names)
    {
        var dic = new Dictionary<int, string>(names.Length);
        // Keys start at 1: the first name gets 1 and the last 36. GildcarListItemVO looks up Index
        // + 1 to match, so reordering the names renames the cars.
        for (int i = 0; i < names.Length; i++) dic[i + 1] = names[i];
        return dic;
    }
}
