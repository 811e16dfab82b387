using System.Diagnostics;
using System.Globalization;

namespace Ludo.Desktop.Hosting;

/// <summary>Times the steps of start-up for one developer log line, so that a slow start shows where it went.</summary>
public sealed class StartupTimer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<string> _steps = [];

    /// <summary>Runs one step and notes how long it took.</summary>
    public T Time<T>(string step, Func<T> make)
    {
        var before = _clock.Elapsed;
        var made = make();
        _steps.Add(string.Create(CultureInfo.InvariantCulture, $"{step} {(_clock.Elapsed - before).TotalMilliseconds:F0} ms"));
        return made;
    }

    public string Summary => string.Join(", ", _steps);
}
