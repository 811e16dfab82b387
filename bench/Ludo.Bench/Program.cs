using BenchmarkDotNet.Running;
using Ludo.Bench;

// With no arguments every benchmark runs and one table sums them up; any arguments go to BenchmarkDotNet as they
// are, e.g. --filter '*ApplyMove*' for one benchmark or --list flat for their names.
string[] arguments = args.Length == 0 ? ["--filter", "*", "--join"] : args;
var summaries = BenchmarkSwitcher.FromAssembly(typeof(BenchConfig).Assembly).Run(arguments, new BenchConfig()).ToList();
var failed = summaries.Any(summary => summary.HasCriticalValidationErrors || summary.Reports.Any(report => !report.Success));
return failed ? 1 : 0;
