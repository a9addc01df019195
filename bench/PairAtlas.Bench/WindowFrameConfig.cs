using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace PairAtlas.Bench;

/// <summary>
/// One operation is one window frame, so the median and the 95th percentile are those of single frames.
/// </summary>
internal sealed class WindowFrameConfig : ManualConfig
{
    public WindowFrameConfig()
    {
        AddJob(Job.Default
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithWarmupCount(int.Parse(Environment.GetEnvironmentVariable("BENCH_WARMUP") ?? "40"))
            .WithIterationCount(int.Parse(Environment.GetEnvironmentVariable("BENCH_ITER") ?? "300"))
            .WithLaunchCount(1));
        AddColumn(StatisticColumn.Median, StatisticColumn.P95);
        WithOptions(ConfigOptions.DisableOptimizationsValidator);
    }
}
