/*
 * Names the coin resource type as a shared string constant.
 */
namespace Vellmark.Game.Play;

public static class ResourceTypeEnum
{
    public const string COIN = "coin";
}
