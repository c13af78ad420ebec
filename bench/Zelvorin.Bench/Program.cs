using BenchmarkDotNet.Running;

namespace Zelvorin.Bench;

/// <summary>
/// Runs the benchmarks: <c>dotnet run -c Release --project bench/Zelvorin.Bench</c> offers a menu; the usual
/// BenchmarkDotNet arguments apply (<c>-- --filter *EngineFrame*</c>, <c>--job short</c>, ...).
/// </summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
