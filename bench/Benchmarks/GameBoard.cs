using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;
using Vellmark.TestSupport;
using GameRoot = Vellmark.Game.Play.Vellmark;

namespace Vellmark.Benchmarks;

/// <summary>
/// The whole game booted headless with a full board: 40 cars in three loose layers, neighbours of
/// different numbers, the hero car waiting, play allowed, and the main screen over it unless asked
/// to close it (the board alone). Frames are stepped at 60 a second.
/// </summary>
public sealed class GameBoard : IDisposable
{
    public const int Cars = 40;

    private static readonly float[] Lanes = [-1.65f, -0.55f, 0.55f, 1.65f];
    private static readonly float[] Rows = [4.2f, 6.4f, 8.6f, 10.8f];

    private readonly GameHarness _harness = new();

    public GameBoard(bool mainScreen = true)
    {
        if (!_harness.RunUntil(() => GameRoot.Instance.getHeroCar()?.CurState == HeroState.waiting, 600)) throw new InvalidOperationException("The game did not start");
        if (!mainScreen && PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) is { panelVO: { } main }) ShortcutUtil.closePanel(main.panelId);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_ENEMIES);
        _harness.RunFrames(1);
        SingleEnemySpawn spawn = ShortcutUtil.getGameSpawn().singleEnemySpawn!;
        for (int i = 0; i < Cars; i++)
        {
            int lane = i % 4, row = i / 4 % 4, layer = i / 16;
            int rank = (lane + 2 * row + 4 * layer) % CarNumberInfoManager.CAR_NUMBERS.Count;
            var at = new TransformCopy(new Vector3(Lanes[lane], 1.1f * layer, Rows[row]), EulerMath.FromEuler(0, 180, 0), Vector3.One);
            spawn.spawnEnemyByCarNumber(new EnemyKeyInfo(at, CarNumberInfoManager.CAR_NUMBERS[rank], false, 0));
        }
        // Let the pile settle.
        _harness.RunFrames(600);
    }

    public Scene Scene => _harness.Scene;

    public int BoardCars => GameRoot.Instance.goEnemyContainer!.Transform.ChildCount;

    public void Frame() => _harness.RunFrames(1);

    /// <summary>Steps the frames and reports per-frame times, allocation and the live objects before and after.</summary>
    public string Measure(int frames)
    {
        int carsBefore = BoardCars;
        long heapBefore = SettledHeap();
        var ms = new double[frames];
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Frame();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        long heapAfter = SettledHeap();
        Array.Sort(ms);
        return string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames, {carsBefore} -> {BoardCars} board cars: median {ms[frames / 2]:F3} ms, p99 {ms[(int)(frames * 0.99)]:F3} ms, " +
            $"{(double)allocated / frames:F1} bytes allocated per frame, settled heap {heapBefore / 1024} KiB -> {heapAfter / 1024} KiB");
    }

    public void Dispose() => _harness.Dispose();

    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
