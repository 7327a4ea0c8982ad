using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>Makes the main screen's floating and timed red packets.</summary>
public static class RedPacketPickups
{
    public static void spawnFloat(int posIndex) =>
        Log.Error("floating red packet {0}: the main screen's pickups are not in this build", posIndex);

    public static void spawnCD(float remainTime) =>
        Log.Error("timed red packet of {0} s: the main screen's pickups are not in this build", remainTime);

    /// <summary>The timed red packet counts down again from the SDK's new remaining time.</summary>
    public static void restartCD() => Log.Info("timed red packet restart: there is no timed red packet");

    public static void clearCD()
    {
    }
}
