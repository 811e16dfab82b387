namespace Ludo.LoadTest.Measuring;

/// <summary>Latencies counted in whole microseconds, one bucket per microsecond up to a second and each longer
/// sample kept as it is, so percentiles are exact to the microsecond. Adding is safe from any thread.</summary>
internal sealed class LatencyHistogram
{
    /// <summary>Samples below this many microseconds go to a bucket; longer ones are kept one by one.</summary>
    public const int BucketedMicros = 1_000_000;

    private readonly int[] _buckets = new int[BucketedMicros];
    private readonly List<long> _long = [];
    private long _count;
    private long _max;

    /// <summary>Samples added.</summary>
    public long Count => Interlocked.Read(ref _count);

    /// <summary>The longest sample in microseconds (0 when empty).</summary>
    public long MaxMicros => Interlocked.Read(ref _max);

    /// <summary>Adds one sample; a negative one counts as 0.</summary>
    public void Add(long micros)
    {
        micros = Math.Max(0, micros);
        if (micros < BucketedMicros)
        {
            Interlocked.Increment(ref _buckets[micros]);
        }
        else
        {
            lock (_long)
            {
                _long.Add(micros);
            }
        }

        Interlocked.Increment(ref _count);
        long max;
        while (micros > (max = Interlocked.Read(ref _max)) && Interlocked.CompareExchange(ref _max, micros, max) != max)
        {
        }
    }

    /// <summary>The histogram as (microseconds, count) pairs of the buckets in use and the long samples, for
    /// another process to merge.</summary>
    public IReadOnlyList<long[]> ToPairs()
    {
        var pairs = new List<long[]>();
        for (var micros = 0; micros < BucketedMicros; micros++)
        {
            var count = Volatile.Read(ref _buckets[micros]);
            if (count > 0)
            {
                pairs.Add([micros, count]);
            }
        }

        lock (_long)
        {
            pairs.AddRange(_long.Select(micros => new[] { micros, 1L }));
        }

        return pairs;
    }

    /// <summary>Adds the samples of <see cref="ToPairs"/> from another histogram.</summary>
    public void Merge(IEnumerable<long[]> pairs)
    {
        foreach (var pair in pairs)
        {
            if (pair is not [var micros, var count] || count <= 0)
            {
                throw new FormatException("a histogram pair is [microseconds, count] with a count above 0");
            }

            for (var i = 0L; i < count && micros >= BucketedMicros; i++)
            {
                Add(micros);
            }

            if (micros < BucketedMicros)
            {
                var bucket = (int)Math.Max(0, micros);
                _buckets[bucket] += (int)count;
                _count += count;
                _max = Math.Max(_max, bucket);
            }
        }
    }

    /// <summary>The nearest-rank percentile <paramref name="quantile"/> (0 to 1) in microseconds, or null when empty.</summary>
    public long? PercentileMicros(double quantile)
    {
        var total = Count;
        if (total == 0)
        {
            return null;
        }

        var rank = Math.Max(1, (long)Math.Ceiling(quantile * total));
        var seen = 0L;
        for (var micros = 0; micros < BucketedMicros; micros++)
        {
            seen += _buckets[micros];
            if (seen >= rank)
            {
                return micros;
            }
        }

        lock (_long)
        {
            _long.Sort();
            return _long[(int)(rank - seen - 1)];
        }
    }
}
