using BenchmarkDotNet.Running;

namespace Tuskvale.Bench;

public static class Program
{
    /// <summary>
    /// Without arguments every benchmark runs, so no prompt waits for a choice; "--frames" prints a
    /// hunt's per-frame update times (median and 99th percentile) instead; other arguments go to BenchmarkDotNet.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args is ["--frames"])
        {
            HuntFrameBenchmark.PrintFrameTimes();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length > 0 ? args : ["--filter", "*"]);
    }
}
