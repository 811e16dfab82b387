/*
 * Checks the queue behind World.Post, which takes work from whichever thread calls it and runs it
 * on the thread that ticks the world. The tests queue actions that note their name, thread or
 * frame number in local lists, drive frames with Tick or Advance, and then compare the notes with
 * the expected order. Between them they pin down when a drain stops, how a failing item is logged,
 * and where posted work falls among a behaviour's callbacks. OtherThread supplies the second
 * thread and joins it before returning, so the lists can be read afterwards without a lock.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Ludo.Engine.Logging;
using Ludo.Engine.Tests.Core;

namespace Ludo.Engine.Tests.Threading;

public class PostTests
{
    private const float Frame = 1f / 60f;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(1, 10_000)]
    [InlineData(4, 2_500)]
    [InlineData(10, 1_000)]
    public void AFloodOfPostsFromSeveralThreadsRunsEveryItemOnceOnTheLoopInEachPostersOrder(int posters, int perPoster)
    {
        var world = new World();
        var loop = Environment.CurrentManagedThreadId;
        var ran = new List<(int Poster, int Seq)>();
        var offLoop = 0;
        var posterErrors = new ConcurrentBag<Exception>();
        // The extra participant is the test thread, so no poster begins until the loop is ready to
        // tick as well.
        using var start = new Barrier(posters + 1);
        var threads = Enumerable.Range(0, posters).Select(p => new Thread(() =>
        {
            if (!start.SignalAndWait(Limit)) return;
            try
            {
                for (var i = 0; i < perPoster; i++)
                {
                    // A for loop has one variable shared by its closures; without this copy a
                    // queued item would record whatever i had reached by the time it ran.
                    var seq = i;
                    world.Post(() =>
                    {
                        // Neither the counter nor the list is locked, because the items are
                        // expected on the ticking thread; an item run elsewhere is what offLoop
                        // would reveal.
                        if (Environment.CurrentManagedThreadId != loop) offLoop++;
                        ran.Add((p, seq));
                    });
                }
            }
            catch (Exception e)
            {
                posterErrors.Add(e);
            }
        })).ToList();
        threads.ForEach(t => t.Start());

        Assert.True(start.SignalAndWait(Limit), "The posters did not start.");
        // Frames run while the posters post, so drains meet a queue that is still growing.
        var watch = Stopwatch.StartNew();
        // The order of the two checks matters: once no poster is alive nothing more can be queued,
        // so a zero count read after that is final.
        while (threads.Any(t => t.IsAlive) || world.PostedCount > 0)
        {
            Assert.True(watch.Elapsed < Limit, $"Only {ran.Count} posts ran in time.");
            world.Tick(Frame);
        }

        Assert.Empty(posterErrors);
        Assert.Equal(0, offLoop);
        Assert.Equal(posters * perPoster, ran.Count);
        // GroupBy keeps source order within a group, so comparing with 0, 1, 2 and so on catches a
        // swapped, lost or repeated item for each poster.
        foreach (var group in ran.GroupBy(r => r.Poster))
            Assert.Equal(Enumerable.Range(0, perPoster), group.Select(r => r.Seq));
        Assert.Equal(posters, ran.Select(r => r.Poster).Distinct().Count());
    }

    [Fact]
    public void WorkPostedDuringTheDrainWaitsForTheNextFrame()
    {
        var world = new World();
        var ran = new List<(string Name, long Frame)>();
        void Note(string name) => ran.Add((name, world.Clock.FrameCount));
        world.Post(() =>
        {
            Note("first");
            world.Post(() => Note("posted by the first"));
            // Run joins its thread before returning, so this post reaches the queue while the
            // first item is still executing.
            Assert.Null(OtherThread.Run(() => world.Post(() => Note("posted by a thread mid-drain"))));
        });
        world.Post(() => Note("second"));

        world.Tick(Frame);
        // The items posted mid-drain are absent here although they were queued before "second"
        // ran, so the drain is limited to what was waiting when it began.
        Assert.Equal([("first", 1L), ("second", 1L)], ran);

        world.Tick(Frame);
        Assert.Equal([("first", 1L), ("second", 1L), ("posted by the first", 2L), ("posted by a thread mid-drain", 2L)], ran);
    }

    [Fact]
    public void WorkThatPostsItselfRunsOnceAFrameAndCannotHoldTheFrame()
    {
        var world = new World();
        var runs = new List<long>();
        void Again()
        {
            runs.Add(world.Clock.FrameCount);
            // The cap lets the test fail rather than hang if a drain kept running items added
            // during it.
            if (runs.Count < 1000) world.Post(Again);
        }
        world.Post(Again);

        world.Advance(3 * Frame, Frame);

        Assert.Equal([1L, 2L, 3L], runs);
        // The run in frame 3 posted itself once more, and that item is still waiting.
        Assert.Equal(1, world.PostedCount);
    }

    public static TheoryData<Exception> Failures => new()
    {
        new InvalidOperationException("the socket closed"),
        new KeyNotFoundException("no handler for code 17"),
        new FormatException("bad JSON"),
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void WorkThatThrowsIsLoggedAsAnErrorAndTheRestOfTheFrameRuns(Exception failure)
    {
        var world = new World();
        var sink = new MemoryLogSink();
        world.Log.AddSink(sink);
        var calls = new List<string>();
        world.AddRecorder("board", calls);
        world.Post(() => calls.Add("before"));
        world.Post(() => throw failure);
        world.Post(() => calls.Add("after"));

        world.Tick(Frame);

        // Posted work runs after the behaviour's create callback and before its start, frame and
        // after callbacks; "after" and the later callbacks show that the exception did not end the
        // frame.
        Assert.Equal(["board.create", "before", "after", "board.start", "board.frame", "board.after"], calls);
        var error = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(failure.GetType().Name, error.Text);
        Assert.Contains(failure.Message, error.Text);
    }

    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnTheLoopThreadAtTheNextTick()
    {
        var world = new World();
        var ranOn = new List<(int Thread, bool IsLoop)>();

        // The tuple comes from the posting thread itself, so it shows IsLoopThread as seen from
        // outside the loop, while the posted item records it from inside.
        var (posterThread, posterIsLoop) = OtherThread.Get(() =>
        {
            world.Post(() => ranOn.Add((Environment.CurrentManagedThreadId, world.IsLoopThread)));
            return (Environment.CurrentManagedThreadId, world.IsLoopThread);
        });
        Assert.NotEqual(Environment.CurrentManagedThreadId, posterThread);
        Assert.False(posterIsLoop);
        Assert.Empty(ranOn);

        world.Tick(Frame);

        Assert.Equal([(Environment.CurrentManagedThreadId, true)], ranOn);
    }

    [Fact]
    public void PostingNothingIsRefused()
    {
        var world = new World();

        // The refusal comes from the Post call itself, not from a later drain, and leaves the
        // queue empty.
        Assert.Throws<ArgumentNullException>(() => world.Post(null!));
        Assert.Equal(0, world.PostedCount);
    }
}
