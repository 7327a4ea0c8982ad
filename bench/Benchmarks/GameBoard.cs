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
            int lane = i % 4, layer = i / 16;
            // The third layer's eight cars lie on the back rows, so none tumbles off the pile's front onto the lose lines.
            int row = i / 4 % 4 + (layer == 2 ? 2 : 0);
            // The bottom layer's neighbours (even two lanes off) differ; the layers above are 2048s, which
            // never merge, so the pile keeps its 40 cars however it settles, and still knocks and hits.
            int rank = layer == 0 ? (lane + 3 * row) % (CarNumberInfoManager.CAR_NUMBERS.Count - 1) : CarNumberInfoManager.CAR_NUMBERS.Count - 1;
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
        long allocated = 0, most = 0;
        for (int i = 0; i < frames; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Frame();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long frame = GC.GetAllocatedBytesForCurrentThread() - bytes;
            allocated += frame;
            most = Math.Max(most, frame);
        }
        long heapAfter = SettledHeap();
        double mean = ms.Average();
        Array.Sort(ms);
        return string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames, {carsBefore} -> {BoardCars} board cars, {(UserInfo.Instance.IsDead ? "LOST" : "not lost")}: median {ms[frames / 2]:F3} ms, mean {mean:F3} ms, p99 {ms[(int)(frames * 0.99)]:F3} ms, " +
            $"{(double)allocated / frames:F1} bytes allocated per frame (most {most} in one), settled heap {heapBefore / 1024} KiB -> {heapAfter / 1024} KiB");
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
