using System.Diagnostics;
using System.Globalization;

namespace Vellmark.Benchmarks;

/// <summary>
/// <c>dotnet run -c Release --project bench/Benchmarks -- physics [rounds]</c>: the physics step
/// benchmark's four sides run in turn, round after round on the same settled boards, so a busy
/// machine slows each side alike; prints the median step time of each side, the ratios of ours to
/// the bare world, and the bytes our step allocates on one thread and on Jitter's workers.
/// </summary>
internal static class PhysicsStepRunner
{
    public const string Command = "physics";

    private const int StepsPerTurn = 20;

    public static int Run(string? rounds)
    {
        int roundCount = rounds == null ? 60 : int.Parse(rounds, CultureInfo.InvariantCulture);
        Console.WriteLine(FormattableString.Invariant($"load {File.ReadAllText("/proc/loadavg").Trim()}"));
        foreach (int bodies in new[] { 60, 200, 500 })
        {
            var bench = new PhysicsStepBenchmarks { Bodies = bodies };
            bench.Setup();
            (string Name, Action Step)[] sides =
            [
                ("bare", bench.BareJitter), ("ours", bench.OurLayer),
                ("bare MT", bench.BareJitterMultiThreaded), ("ours MT", bench.OurLayerMultiThreaded),
            ];
            var times = new List<double>[sides.Length];
            for (int s = 0; s < sides.Length; s++) times[s] = [];
            long allocated = 0, allocatedThreaded = 0;
            for (int round = 0; round < roundCount; round++)
            {
                // Each round in the other order, so no side always follows the same one.
                for (int turn = 0; turn < sides.Length; turn++)
                {
                    int s = round % 2 == 0 ? turn : sides.Length - 1 - turn;
                    // Every thread's bytes: a threaded step also runs on Jitter's workers.
                    long before = GC.GetTotalAllocatedBytes(precise: true);
                    long start = Stopwatch.GetTimestamp();
                    for (int i = 0; i < StepsPerTurn; i++) sides[s].Step();
                    TimeSpan elapsed = Stopwatch.GetElapsedTime(start);
                    long bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
                    if (round > 0 && s == 1) allocated += bytes;
                    if (round > 0 && s == 3) allocatedThreaded += bytes;
                    times[s].Add(elapsed.TotalMicroseconds / StepsPerTurn);
                }
            }
            double[] medians = [.. times.Select(Median)];
            Console.WriteLine(FormattableString.Invariant(
                $"{bodies} bodies: bare {medians[0]:F1} µs, ours {medians[1]:F1} µs ({medians[1] / medians[0]:F3}×); MT bare {medians[2]:F1} µs, ours {medians[3]:F1} µs ({medians[3] / medians[2]:F3}×); ours MT/ST {medians[3] / medians[1]:F3}; ") +
                FormattableString.Invariant($"ours {(double)allocated / ((roundCount - 1) * StepsPerTurn):F1} B/step, MT {(double)allocatedThreaded / ((roundCount - 1) * StepsPerTurn):F1} B/step"));
            bench.Report();
        }
        Console.WriteLine(FormattableString.Invariant($"load {File.ReadAllText("/proc/loadavg").Trim()}; goal: ours at most 1.05× bare"));
        return 0;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }
}
