namespace Ludo.Engine.Tests.Threading;

/// <summary>Runs code on a real thread of its own and waits for it with a bound.</summary>
internal static class OtherThread
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>Runs <paramref name="work"/> on a new thread; the exception it threw, or null.</summary>
    public static Exception? Run(Action work)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                thrown = e;
            }
        });
        thread.Start();
        Assert.True(thread.Join(Limit), "The other thread did not finish in time.");
        return thrown;
    }

    /// <summary>The value <paramref name="work"/> returns on a new thread.</summary>
    public static T Get<T>(Func<T> work)
    {
        T result = default!;
        var thrown = Run(() => result = work());
        Assert.Null(thrown);
        return result;
    }
}
