/*
 * Hands control to the run whose command equals the first argument, matching case, and returns its
 * exit code; with no match, BenchmarkDotNet gets the arguments unchanged and the exit code is 0.
 */
using BenchmarkDotNet.Running;
using Forecourt.Bench.Frame;
using Forecourt.Bench.Traffic;
using Forecourt.Bench.Window;

namespace Forecourt.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == FullLoadRun.Command) return FullLoadRun.Run(Console.Out);
        if (args.Length > 0 && args[0] == GivingWayRun.Command) return GivingWayRun.Run(Console.Out);
        if (args.Length > 0 && args[0] == AllocationRun.Command) return AllocationRun.Run(Console.Out);
        // The command word is cut off, so the option loop starts at the first option.
        if (args.Length > 0 && args[0] == BareComparison.Command) return BareComparison.Run(args[1..], Console.Out);
        if (args.Length > 0 && args[0] == FrameStepAllocationRun.Command) return FrameStepAllocationRun.Run(Console.Out);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
