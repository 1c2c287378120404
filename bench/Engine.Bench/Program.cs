using BenchmarkDotNet.Running;

namespace Engine.Bench;

public static class Program
{
    /// <summary>Without arguments every benchmark runs, so no prompt waits for a choice; arguments go to BenchmarkDotNet.</summary>
    public static void Main(string[] args) =>
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length > 0 ? args : ["--filter", "*"]);
}
