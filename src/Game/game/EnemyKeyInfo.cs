using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>One board car of the saved board snapshot; its field names are its saved keys.</summary>
public sealed class EnemyKeyInfo
{
    /// <summary>Cars are re-created at most this high, so a lifted car never starts above the board.</summary>
    public const float MAX_SPAWN_HEIGHT = 1.5f;

    public TransformCopy trans = new();
    public int carNumber;
    public bool IsRedCar;
    public bool IsCoinCar;
    public int Coin;

    /// <summary>For the save store's reader.</summary>
    public EnemyKeyInfo()
    {
    }

    /// <summary>
    /// Keeps <paramref name="trans"/> (pass a fresh copy) and lifts it by the tuning value
    /// <paramref name="height"/>, capped at <see cref="MAX_SPAWN_HEIGHT"/>.
    /// </summary>
    public EnemyKeyInfo(TransformCopy trans, int carNumber, bool isRedCar, float height)
    {
        trans.localPosition.Y = Math.Min(MAX_SPAWN_HEIGHT, trans.localPosition.Y + height);
        this.trans = trans;
        this.carNumber = carNumber;
        IsRedCar = isRedCar;
    }

    public TransformCopy Trans => trans;

    public int CarNumber => carNumber;
}
