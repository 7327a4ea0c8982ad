using System.Numerics;

namespace Vellmark.Game.UI;

/// <summary>Body of "GameAppNotificationEnum.COIN_CAR_MERGED": the coins a merged coin car won and where its coin marker was.</summary>
public sealed class CoinParam
{
    public int coin;

    /// <summary>World position of the car's coin marker, where the fly starts.</summary>
    public Vector3 coinPos;
}
