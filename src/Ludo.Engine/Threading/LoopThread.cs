namespace Ludo.Engine.Threading;

/// <summary>Which thread is the frame loop's, and the check that refuses loop-only work from any other thread. The
/// check is one integer comparison, cheap enough for every scene change, clone, destroy and routine start.</summary>
internal sealed class LoopThread
{
    private volatile int _id = Environment.CurrentManagedThreadId;

    /// <summary>The managed id of the loop's thread.</summary>
    public int Id => _id;

    /// <summary>True on the loop's thread.</summary>
    public bool IsCurrent => Environment.CurrentManagedThreadId == _id;

    /// <summary>Makes the calling thread the loop's.</summary>
    public void BindToCurrent() => _id = Environment.CurrentManagedThreadId;

    /// <summary>Throws unless called on the loop's thread; <paramref name="operation"/> names the refused call.</summary>
    public void Require(string operation)
    {
        if (IsCurrent) return;
        throw new InvalidOperationException(
            $"{operation} must run on the frame loop's thread (managed thread {_id}) but was called on managed thread " +
            $"{Environment.CurrentManagedThreadId}. Hand the work to the loop with World.Post.");
    }
}
