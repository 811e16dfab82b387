using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Ludo.Bench;

/// <summary>
/// The mean number of moves or rolls in a random four-seat match, counted over <see cref="Sample"/> recorded
/// matches (the same seats and draws as <see cref="MatchBenchmarks"/>), so that a match's time can be read against
/// the costs of its parts.
/// </summary>
/// <param name="rolls">True to count rolls, false to count moves.</param>
public sealed class MatchMixColumn(bool rolls) : IColumn
{
    /// <summary>The matches counted.</summary>
    public const int Sample = 1_000;

    private static readonly Lazy<(double Moves, double Rolls)> Mix = new(Count);

    public string Id => nameof(MatchMixColumn) + ColumnName;

    public string ColumnName => rolls ? "Rolls/match" : "Moves/match";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => rolls ? 1 : 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => $"Mean {(rolls ? "rolls" : "moves")} in a random four-seat match, over {Sample} recorded matches";

    public bool IsAvailable(Summary summary) => summary.BenchmarksCases.Any(IsMatch);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => IsMatch(benchmarkCase)
        ? (rolls ? Mix.Value.Rolls : Mix.Value.Moves).ToString("F1", CultureInfo.InvariantCulture)
        : "-";

    private static bool IsMatch(BenchmarkCase benchmarkCase) => benchmarkCase.Descriptor.Type == typeof(MatchBenchmarks);

    private static (double Moves, double Rolls) Count()
    {
        long moves = 0;
        long rolls = 0;
        for (var seed = 0; seed < Sample; seed++)
        {
            foreach (var step in MatchScript.Play(seed).Steps)
            {
                if (step.IsRoll)
                {
                    rolls++;
                }
                else
                {
                    moves++;
                }
            }
        }

        return ((double)moves / Sample, (double)rolls / Sample);
    }
}
