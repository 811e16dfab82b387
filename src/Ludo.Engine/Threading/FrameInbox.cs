using System.Collections.Concurrent;
using Ludo.Engine.Logging;

namespace Ludo.Engine.Threading;

/// <summary>Work handed to the frame loop from any thread (a socket reader, a download). The loop drains it once a
/// frame; a drain runs only the work queued before it began, so work posted during the drain (by a drained item or
/// by another thread) waits for the next frame and a callback that posts itself cannot hold the frame forever.</summary>
internal sealed class FrameInbox
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>The number of items waiting for a drain.</summary>
    public int Count => _queue.Count;

    /// <summary>Queues work from any thread; one poster's items run in the order it posted them.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _queue.Enqueue(work);
    }

    /// <summary>Runs the items queued before this call, in order, on the calling thread (the loop). An item that
    /// throws is logged as an error and the drain goes on with the next one.</summary>
    public void Drain(DevLog log)
    {
        // The queue is first in, first out, so the first `due` items are exactly those queued before this point.
        for (var due = _queue.Count; due > 0 && _queue.TryDequeue(out var work); due--)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                log.Error($"Posted work failed with {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }
}
