/*
 * Adds a list of shop entries to CommonResponse; data is null until set.
 */
namespace Vellmark.Game.Business;

public sealed class ShopInfoResponse : CommonResponse
{
    public List<ShopInfo>? data;
}
