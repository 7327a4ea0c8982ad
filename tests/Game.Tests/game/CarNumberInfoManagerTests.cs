/*
 * Pins the ladder of car numbers, powers of two from 2 to 2048, from which scores, ranks and next
 * numbers are read. Ladder gives each test a fresh manager that has already been through init. The
 * tests then ask about numbers on the ladder, numbers off it, and the list of numbers a new board
 * starts with.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.Play;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Play;

public class CarNumberInfoManagerTests
{
    private static CarNumberInfoManager Ladder(int initialSpawnCount = 6)
    {
        var ladder = new CarNumberInfoManager();
        ladder.init(1, new GameConfig { initialSpawnCount = initialSpawnCount });
        return ladder;
    }

    /// <summary>
    /// Score is the exponent and rank the zero-based position, so 16 = 2^4 scores 4 and has rank 3.
    /// The next number after the top one, 2048, wraps round to 2.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 4, 0)]
    [InlineData(16, 4, 32, 3)]
    [InlineData(1024, 10, 2048, 9)]
    [InlineData(2048, 11, 2, 10)]
    public void Ladder_ScoresNextNumbersAndRanks(int number, int score, int next, int rank)
    {
        CarNumberInfoManager ladder = Ladder();
        Assert.Equal(score, ladder.getScoreByNumber(number));
        Assert.Equal(next, ladder.getNextCarNumber(number));
        Assert.Equal(rank, ladder.getCarNumberRankByCarNumber(number));
        Assert.Equal(rank, ladder.getTexIndexByCarNumber(number));
        Assert.Equal(number, ladder.getCarNumberInfoByCarNumber(number)!.Number);
    }

    [Fact]
    public void NextInfo_IsThePoolsSharedRecord_AndNoneAfterTheTop()
    {
        CarNumberInfoManager ladder = Ladder();
        List<CarNumberInfo> pool = ladder.getCurCarNumberInfoList();
        Assert.Equal(CarNumberInfoManager.CAR_NUMBERS, pool.Select(i => i.number));
        // 1024 has rank 9, so its successor is record 10 of the pool, and the very same object.
        // Unlike getNextCarNumber, the record lookup does not wrap at 2048.
        Assert.Same(pool[10], ladder.getNextCarNumberInfo(1024));
        Assert.Null(ladder.getNextCarNumberInfo(2048));
        Assert.Null(ladder.getNextCarNumberInfo(3));
        Assert.Equal(2048, CarNumberInfoManager.MAXCARNUMBER);
        Assert.True(ladder.isMinNumber(2));
        Assert.Equal(12, ladder.getNextMaxCarRank());
        Assert.NotSame(pool[0], ladder.getRandomCarPool(1)[0]);
        Assert.Equal(("", "64", "64"), (pool[5].Unit, pool[5].value, pool[5].Info));
    }

    [Fact]
    public void NumbersOffTheLadder_ScoreNothing_AndAreLogged()
    {
        CarNumberInfoManager ladder = Ladder();
        using var log = new LogCapture();
        Assert.Equal(0, ladder.getScoreByNumber(3));
        Assert.Equal(-1, ladder.getCarNumberRankByCarNumber(3));
        Assert.Null(ladder.getCarNumberInfoByCarNumber(3));
        Assert.Equal(-1, ladder.getTexIndexByCarNumber(3));
        Assert.Equal(0, ladder.getNextCarNumber(3));
        // Five lookups miss, but exactly two may log, so a lookup that starts or stops logging
        // breaks this count.
        Assert.Equal(2, log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(6, 6)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void InitialNumbers_AreCopiesOfTheLowestNumber(int count, int expected)
    {
        List<int> numbers = Ladder(count).getInitialEnemyCarNumberList();
        // This check carries the zero and negative cases, since Assert.All passes on an empty
        // list.
        Assert.Equal(expected, numbers.Count);
        Assert.All(numbers, n => Assert.Equal(2, n));
    }
}
