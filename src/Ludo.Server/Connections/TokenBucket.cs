namespace Ludo.Server.Connections;

/// <summary>A per-connection rate limit: <c>burst</c> requests at once, refilled at <c>perSecond</c>; time from the
/// injected clock so tests can drive it.</summary>
internal sealed class TokenBucket(TimeProvider clock, int perSecond, int burst)
{
    private double _tokens = burst;
    private long _refilledAt = clock.GetTimestamp();

    /// <summary>Takes one token; false when the connection has used up its allowance.</summary>
    public bool TryTake()
    {
        var now = clock.GetTimestamp();
        _tokens = Math.Min(burst, _tokens + (clock.GetElapsedTime(_refilledAt, now).TotalSeconds * perSecond));
        _refilledAt = now;
        if (_tokens < 1)
        {
            return false;
        }

        _tokens -= 1;
        return true;
    }
}
