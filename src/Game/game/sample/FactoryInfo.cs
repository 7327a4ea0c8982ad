/*
 * Offers a shared instance holding a level and its cost; raising the level leaves the cost as it
 * was.
 */
namespace Vellmark.Game.Play;

public sealed class FactoryInfo
{
    public static FactoryInfo Instance { get; } = new();

    public int level { get; set; }

    public float levelCost;

    public void increaseLevel() => level++;
}
