using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>One car of the collection; whether it is collected follows the SDK's 2048 count.</summary>
public sealed class GildcarListItemVO : BaseListItemVO
{
    /// <summary>Place in the collection minus one (0 … 35).</summary>
    public int Index;

    /// <summary>The count the collection screen read for this refresh; none reads the SDK on every use.</summary>
    public int? knownCount;

    public string Name => GildcarGetMoneyPanelVO.GildcarDic.TryGetValue(Index + 1, out string? name) ? name : "";

    public bool IsUnlock => Index < (knownCount ?? CVBusiSdk.Instance.Get2048Count());

    /// <summary>The car's picture, "texture/UI/CarCashPanel/car_{Index + 1}".</summary>
    public string TexturePath => "texture/UI/CarCashPanel/car_" + (Index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
