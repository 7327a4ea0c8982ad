using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;

namespace Vellmark.Benchmarks;

public static class Program
{
    public static int Main(string[] args)
    {
        // The render benchmark drives a window frame by frame, which BenchmarkDotNet's runner cannot.
        if (args.Length > 0 && args[0] == RenderBenchmark.Command) return RenderBenchmark.Run(args.Length > 1 ? args[1] : null);
        if (args.Length > 1 && args[0] == RenderBenchmark.SideCommand) return RenderBenchmark.RunSide(args[1], args.Length > 2 ? args[2] : null);
        if (args.Length > 0 && args[0] == PhysicsStepRunner.Command) return PhysicsStepRunner.Run(args.Length > 1 ? args[1] : null);
        if (args.Length > 0 && args[0] == MemoryBenchmark.Command) return MemoryBenchmark.Run(args);
        if (args.Length > 1 && args[0] == MemoryBenchmark.BareCommand) return MemoryBenchmark.RunBare(args[1], args.Length > 2 ? args[2] : null);
        if (args.Length > 0 && args[0] == StartupBenchmark.Command) return StartupBenchmark.Run(args.Length > 1 ? args[1] : null);
        if (args.Length > 0 && args[0] == StartupBenchmark.BareCommand) return StartupBareProgram.Run();
        if (args.Length > 0 && args[0] == AnswerSoak.Command) return AnswerSoak.Run(args);
        // The full board's frame figures alone, without BenchmarkDotNet's rounds.
        if (args.Length > 0 && args[0] == GameBoardBenchmark.Command) return GameBoardBenchmark.Print();
        return RunBenchmarks(args);
    }

    // Apart, so a bare side run from here never loads BenchmarkDotNet.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunBenchmarks(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
