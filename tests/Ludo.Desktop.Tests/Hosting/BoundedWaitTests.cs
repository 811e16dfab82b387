/*
 * Checks that BoundedWait.Result returns a finished task's value even with a zero limit, and
 * otherwise throws a timeout naming the work and the limit in seconds.
 */
using Ludo.Desktop.Hosting;

namespace Ludo.Desktop.Tests.Hosting;

public sealed class BoundedWaitTests
{
    [Fact]
    public void AFinishedTaskGivesItsResultAndOneThatNeverFinishesIsNamed()
    {
        Assert.Equal(7, BoundedWait.Result(Task.FromResult(7), TimeSpan.Zero, "Painting"));

        var never = new TaskCompletionSource<int>().Task;
        var error = Assert.Throws<TimeoutException>(() => BoundedWait.Result(never, TimeSpan.FromMilliseconds(5), "Baking the fonts"));
        Assert.Equal("Baking the fonts did not finish within 0.005 s.", error.Message);
    }
}
