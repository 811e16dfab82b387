using Ludo.Server.Accounts;
using Ludo.Server.Hosting;

namespace Ludo.Server.Social;

/// <summary>Counts failed logins per display name (without case) over the last minute of the injected clock; once
/// <see cref="ServerOptions.FailedLoginsPerMinute"/> failed within a minute, that name is refused until the oldest
/// failure is a minute old, whether the next password is right or not.</summary>
public sealed class LoginRateLimiter(ServerOptions options, TimeProvider time)
{
    /// <summary>The window failures are counted in.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    // Names whose failures all left the window are swept once this many names are held; the next sweep waits until
    // twice as many are left, so a flood of names costs each failure a constant share of the sweeping.
    private const int SweepAbove = 10_000;

    private readonly Dictionary<string, Queue<DateTimeOffset>> _failures = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    private int _sweepAt = SweepAbove;

    /// <summary>How many names the limiter holds failures for (those swept are gone).</summary>
    public int NamesHeld
    {
        get
        {
            lock (_lock)
            {
                return _failures.Count;
            }
        }
    }

    /// <summary>Whether a login for <paramref name="displayName"/> is refused now.</summary>
    public bool IsLimited(string displayName)
    {
        var now = time.GetUtcNow();
        lock (_lock)
        {
            return _failures.TryGetValue(DisplayNames.KeyOf(displayName), out var failures)
                && Recent(failures, now) >= options.FailedLoginsPerMinute;
        }
    }

    /// <summary>Counts a failed login for <paramref name="displayName"/>.</summary>
    public void RecordFailure(string displayName)
    {
        var now = time.GetUtcNow();
        lock (_lock)
        {
            if (_failures.Count >= _sweepAt)
            {
                Sweep(now);
                _sweepAt = Math.Max(SweepAbove, 2 * _failures.Count);
            }

            var key = DisplayNames.KeyOf(displayName);
            if (!_failures.TryGetValue(key, out var failures))
            {
                failures = new Queue<DateTimeOffset>();
                _failures[key] = failures;
            }

            Recent(failures, now);
            failures.Enqueue(now);
        }
    }

    private static int Recent(Queue<DateTimeOffset> failures, DateTimeOffset now)
    {
        while (failures.TryPeek(out var oldest) && now - oldest >= Window)
        {
            failures.Dequeue();
        }

        return failures.Count;
    }

    private void Sweep(DateTimeOffset now)
    {
        foreach (var (key, failures) in _failures)
        {
            if (Recent(failures, now) == 0)
            {
                _failures.Remove(key);
            }
        }
    }
}
