using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>One car of the collection; whether it is collected is read from the SDK's 2048 count on every use.</summary>
public sealed class GildcarListItemVO : BaseListItemVO
{
    /// <summary>Place in the collection minus one (0 … 35).</summary>
    public int Index;

    public string Name => GildcarGetMoneyPanelVO.GildcarDic.TryGetValue(Index + 1, out string? name) ? name : "";

    public bool IsUnlock => isUnlockAt(CVBusiSdk.Instance.Get2048Count());

    /// <summary>Collected at a given 2048 count: the car at place k counts once the count reaches k.</summary>
    public bool isUnlockAt(int count) => Index < count;
}
