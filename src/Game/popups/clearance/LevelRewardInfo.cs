using System.Numerics;

namespace Vellmark.Game.Popups;

/// <summary>One reward's flight: the icon template, where it starts, the kind (1 bomb car, 2 double car, 3 coin) and how many.</summary>
public sealed class LevelRewardInfo
{
    public const int BOMB_CAR = 1;
    public const int DOUBLE_CAR = 2;
    public const int COIN = 3;

    public string assetName = "";

    public Vector3 wPos;

    public int rewardType;

    public int count;
}
