/*
 * Runs this assembly's benchmarks, as the command line selects.
 */
using BenchmarkDotNet.Running;

namespace PairAtlas.Bench;

public static class BenchProgram
{
    /// <summary>
    /// Without a filter argument, the switcher prompts for a choice.
    /// </summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(BenchProgram).Assembly).Run(args);
}
