namespace Ludo.Sim.Online;

/// <summary>Waits for a task on the clients' loop thread, which must stay theirs (an await could resume elsewhere),
/// for at most a bound.</summary>
public static class Within
{
    /// <summary>The value of <paramref name="task"/>; throws <see cref="TimeoutException"/> naming <paramref name="what"/>
    /// when it takes longer than <paramref name="bound"/>.</summary>
    public static T Bound<T>(Task<T> task, TimeSpan bound, string what)
    {
        T value = default!;
        async Task KeepAsync() => value = await task.ConfigureAwait(false);
        if (!KeepAsync().Wait(bound))
        {
            throw new TimeoutException($"not within {bound.TotalSeconds:F0} s: {what}");
        }

        return value;
    }
}
