namespace Vellmark.Game.Play;

/// <summary>The request to clear one board car.</summary>
public sealed class ClearEnemyInfo
{
    /// <summary>The instance id of the car's transform (not of its object).</summary>
    public readonly int enemyInstanceId;

    /// <summary>True when the game removes the car itself, so a coin car pays nothing.</summary>
    public readonly bool activeKill;

    public ClearEnemyInfo(int enemyInstanceId, bool activeKill)
    {
        this.enemyInstanceId = enemyInstanceId;
        this.activeKill = activeKill;
    }
}
