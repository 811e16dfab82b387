using System.Globalization;

namespace Ludo.LoadTest.Coordinator;

/// <summary>A process's CPU time and peak resident memory, read from /proc.</summary>
/// <param name="CpuSeconds">User and system time so far.</param>
/// <param name="PeakRssMb">The peak resident set (VmHWM).</param>
/// <param name="Threads">Threads now.</param>
internal readonly record struct ProcessSample(double CpuSeconds, double PeakRssMb, int Threads)
{
    // Linux counts CPU time in clock ticks of 1/100 s (USER_HZ) for every process on every machine we run on.
    private const double TicksPerSecond = 100;

    /// <summary>The figures of process <paramref name="pid"/> now.</summary>
    public static ProcessSample Of(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // The fields after the command name, which may hold spaces, start at field 3 (state).
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        double peakKb = 0;
        var threads = 0;
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                peakKb = double.Parse(line["VmHWM:".Length..].Replace("kB", "", StringComparison.Ordinal).Trim(), CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith("Threads:", StringComparison.Ordinal))
            {
                threads = int.Parse(line["Threads:".Length..].Trim(), CultureInfo.InvariantCulture);
            }
        }

        return new ProcessSample(ticks / TicksPerSecond, peakKb / 1024, threads);
    }
}
