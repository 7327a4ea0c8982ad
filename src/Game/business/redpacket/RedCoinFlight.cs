using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>The red-coin flights into the main screen's cash counter and piggy bank.</summary>
public static class RedCoinFlight
{
    /// <summary>Coins fly from a point of the main screen into the target, the cash icon by default, writing the cash label when they set off.</summary>
    public static void play(Vector3 center, int deltaRedCoin, Transform? targetTrans, bool addRedCoin) =>
        Log.Error("red-coin flight of {0}: the main screen's cash counter is not in this build", deltaRedCoin);

    /// <summary>Coins fly from a world position (a merge) into the cash counter.</summary>
    public static void playFromWorld(Vector3 worldPos, int deltaRedCoin) =>
        Log.Error("merge red-coin flight of {0}: the main screen's cash counter is not in this build", deltaRedCoin);

    /// <summary>A paid packet's piggy-bank share flies into the main screen's piggy bank.</summary>
    public static void playPiggyShare(int piggy) =>
        Log.Error("piggy-bank share of {0}: the main screen's piggy bank is not in this build", piggy);

    /// <summary>The main screen's piggy-bank widget shows the new balance.</summary>
    public static void refreshPiggyBank() =>
        Log.Error("the main screen's piggy bank is not in this build; not refreshed");
}
