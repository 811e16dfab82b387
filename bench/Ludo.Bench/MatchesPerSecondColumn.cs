/*
 * Turns a benchmark's mean time into a rate for the summary table; IsMatch decides both whether
 * the column is available and which rows get a figure instead of a dash.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Ludo.Bench;

/// <summary>Whole matches a second on one core, read from the mean time of a <see cref="MatchBenchmarks"/> benchmark.</summary>
public sealed class MatchesPerSecondColumn : IColumn
{
    public string Id => nameof(MatchesPerSecondColumn);

    public string ColumnName => "Matches/s";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    public int PriorityInCategory => 100;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "Whole four-seat matches a second on one core (1 s / Mean)";

    public bool IsAvailable(Summary summary) => summary.BenchmarksCases.Any(IsMatch);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        if (!IsMatch(benchmarkCase))
        {
            return "-";
        }

        // Null when the case has no report or no statistics, for instance after a failed run.
        var meanNanoseconds = summary[benchmarkCase]?.ResultStatistics?.Mean;
        // A null mean fails this test just as zero does, so both give NA; a mean of 250,000 ns
        // gives 1e9 / 250,000, shown as 4,000.
        return meanNanoseconds is > 0
            ? (1e9 / meanNanoseconds.Value).ToString("N0", CultureInfo.InvariantCulture)
            : "NA";
    }

    /// <summary>
    /// One invocation in that class plays one whole match, so the inverse of its mean counts
    /// matches.
    /// </summary>
    private static bool IsMatch(BenchmarkCase benchmarkCase) => benchmarkCase.Descriptor.Type == typeof(MatchBenchmarks);
}
