/*
 * Reads option and value pairs from the command line, starting from defaults that later pairs
 * overwrite, and raises figures too small to measure with.
 */
using System.Globalization;

namespace Ludo.StoreBench;

/// <summary>The bench's command line: <c>--ops N</c> balance changes per phase, <c>--tasks T</c> writers at once.</summary>
internal sealed record StoreBenchOptions(int Ops, int Tasks)
{
    public static StoreBenchOptions Parse(string[] args)
    {
        var ops = 20_000;
        var tasks = 8;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--ops":
                    ops = value;
                    break;
                case "--tasks":
                    tasks = value;
                    break;
                default:
                    throw new ArgumentException($"unknown option {args[i]}; the options are --ops N and --tasks T");
            }
        }

        // The floors keep the later divisions meaningful: PerSecondAsync divides by the task
        // count, and a quarter of the operations go to escrows, so --ops 10 runs 100 and leaves
        // 25.
        return new StoreBenchOptions(Math.Max(ops, 100), Math.Max(tasks, 1));
    }
}
