using System.Globalization;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>
/// Whole-second time stamps counted on the local clock from 1970-01-01 08:00 (on a UTC+8 device a
/// stamp equals Unix time); a day starts at local midnight.
/// </summary>
public static class TimeUtil
{
    public const int SECONDS_PER_MINUTE = 60;

    private const long SecondsPerDay = 86400;
    private const long EightHours = 28800;
    private static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The local wall clock; tests replace it.</summary>
    internal static Func<DateTime> LocalNow = () => DateTime.Now;

    public static int getTimeStampInSeconds() => (int)(long)(DateTime.SpecifyKind(LocalNow(), DateTimeKind.Unspecified) - Epoch).TotalSeconds;

    public static int getZeroTimeStempSeconds(long time)
    {
        long zero = (time + EightHours) / SecondsPerDay * SecondsPerDay - EightHours;
        Log.Info("getTodayZeroTimeStempSeconds: {0}", zero);
        return (int)zero;
    }

    public static int getTodayZeroTimeStempSeconds() => getZeroTimeStempSeconds(getTimeStampInSeconds());

    public static bool isToday(int time) => getTodayZeroTimeStempSeconds() == getZeroTimeStempSeconds(time);

    public static int getDay(long startTime) => (int)((getTodayZeroTimeStempSeconds() - (long)getZeroTimeStempSeconds(startTime)) / SecondsPerDay);

    public static string getMinuteAndSeconds(int remainTime) =>
        checkAddZero(remainTime / SECONDS_PER_MINUTE) + ":" + checkAddZero(remainTime % SECONDS_PER_MINUTE);

    public static string checkAddZero(int value) =>
        value > 9 ? value.ToString(CultureInfo.InvariantCulture) : "0" + value.ToString(CultureInfo.InvariantCulture);
}
