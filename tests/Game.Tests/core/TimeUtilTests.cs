/*
 * Checks the minute-and-second text and the day arithmetic of TimeUtil at fixed local times. The
 * tests replace the static LocalNow delegate, which other code shares, so it is put back after
 * each test and the class stays in the singletons collection.
 */
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class TimeUtilTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this holds the clock as it was before the
    /// test replaced it.
    /// </summary>
    private readonly Func<DateTime> _saved = TimeUtil.LocalNow;

    public void Dispose() => TimeUtil.LocalNow = _saved;

    [Theory]
    [InlineData(9, "00:09")]
    [InlineData(75, "01:15")]
    [InlineData(600, "10:00")]
    [InlineData(3600, "60:00")]
    [InlineData(0, "00:00")]
    public void GetMinuteAndSeconds_PadsAndDoesNotCapMinutes(int seconds, string text) =>
        Assert.Equal(text, TimeUtil.getMinuteAndSeconds(seconds));

    [Fact]
    public void Stamps_CountFromEightOClock_AndDaysStartAtLocalMidnight()
    {
        TimeUtil.LocalNow = () => new DateTime(1970, 1, 2, 8, 0, 0);
        // Stamps start at 08:00 on 1 January 1970 local time, so 08:00 a day later is exactly
        // 86400.
        Assert.Equal(86400, TimeUtil.getTimeStampInSeconds());
        TimeUtil.LocalNow = () => new DateTime(2026, 12, 26, 13, 30, 15);
        int now = TimeUtil.getTimeStampInSeconds();
        int zero = TimeUtil.getTodayZeroTimeStempSeconds();
        // Both stamps share one origin, so their difference is the time since midnight: 46800 +
        // 1800 + 15 = 48615 seconds.
        Assert.Equal(13 * 3600 + 30 * 60 + 15, now - zero);
        Assert.True(TimeUtil.isToday(zero));
        Assert.False(TimeUtil.isToday(zero - 1));
    }

    [Fact]
    public void IsToday_OfAStampAtOneSecondToMidnight_IsFalseASecondLater()
    {
        TimeUtil.LocalNow = () => new DateTime(2026, 12, 26, 23, 59, 59);
        int stamp = TimeUtil.getTimeStampInSeconds();
        Assert.True(TimeUtil.isToday(stamp));
        TimeUtil.LocalNow = () => new DateTime(2026, 12, 27, 0, 0, 0);
        Assert.False(TimeUtil.isToday(stamp));
        // Only one second has passed, yet the result is 1: a midnight lies between, and no full 24
        // hours are needed.
        Assert.Equal(1, TimeUtil.getDay(stamp));
    }
}
