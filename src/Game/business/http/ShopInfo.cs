/*
 * Holds one shop entry; unset texts are null and unset numbers 0.
 */
namespace Vellmark.Game.Business;

public sealed class ShopInfo
{
    public int id;
    public string? name;
    public string? info;
    public int costs;
    public string? img;
}
