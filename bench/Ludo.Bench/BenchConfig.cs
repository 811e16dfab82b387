using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Order;
using BenchmarkDotNet.Reports;
using Perfolizer.Horology;

namespace Ludo.Bench;

/// <summary>
/// A short job (one process, five warm-up and ten measured iterations unless a class asks for more), so that every
/// benchmark runs in a few minutes; allocations counted; the match columns added;
/// rows in the order the benchmarks are declared; results written under bin/.
/// </summary>
public sealed class BenchConfig : ManualConfig
{
    public BenchConfig()
    {
        Add(DefaultConfig.Instance);
        AddJob(Job.Default
            .WithId("Short")
            .WithLaunchCount(1)
            .WithWarmupCount(5)
            .WithIterationCount(10)
            .WithIterationTime(TimeInterval.FromMilliseconds(250))
            // Tiered compilation waits for 100 ms without new tier-0 code before it counts calls; on one core that
            // kept a whole match at tier-0 speed (ten times slower) for seconds, past a short warm-up. Counting at
            // once reaches the same final code, with its dynamic PGO, within the warm-up.
            .WithEnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0"));
        AddDiagnoser(MemoryDiagnoser.Default);
        AddColumn(new MatchesPerSecondColumn(), new MatchMixColumn(rolls: false), new MatchMixColumn(rolls: true));
        // "0 B" rather than "-" in the Allocated column: no allocation is the figure the benchmarks are judged by.
        WithSummaryStyle(SummaryStyle.Default.WithZeroMetricValuesInContent());
        WithOrderer(new DefaultOrderer(SummaryOrderPolicy.Declared, MethodOrderPolicy.Declared));
        ArtifactsPath = Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts");
    }
}
