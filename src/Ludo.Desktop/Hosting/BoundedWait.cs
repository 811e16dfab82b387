namespace Ludo.Desktop.Hosting;

/// <summary>Waits for work on another thread with a bound. The unbounded waits (Task.Result and the like) are banned
/// because a worker that never finishes would leave a blank window and say nothing; this says what did not finish.</summary>
public static class BoundedWait
{
    /// <summary>How long start-up waits for what it began on worker threads (pictures, fonts) while the window opened.</summary>
    public static readonly TimeSpan StartupLimit = TimeSpan.FromMinutes(1);

    /// <summary>The result of <paramref name="task"/> if it finishes within <paramref name="limit"/>, else a
    /// <see cref="TimeoutException"/> naming <paramref name="what"/>. A failed task throws as <c>Result</c> does.</summary>
    public static T Result<T>(Task<T> task, TimeSpan limit, string what)
    {
        if (!task.Wait(limit)) throw new TimeoutException($"{what} did not finish within {limit.TotalSeconds:0.###} s.");
#pragma warning disable RS0030 // Banned for blocking with no bound; the bounded wait above has seen the task finish.
        return task.Result;
#pragma warning restore RS0030
    }
}
