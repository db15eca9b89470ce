using BenchmarkDotNet.Running;

namespace Sagora.Benchmarks;

internal static class Program
{
    /// <summary>Runs the benchmarks chosen on the command line (--filter '*Store*'), or asks which.</summary>
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
