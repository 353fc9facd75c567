using BenchmarkDotNet.Running;

namespace LooLine.Benchmarks;

/// <summary>Runs the benchmarks; pass BenchmarkDotNet filters such as --filter *Frame*.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
