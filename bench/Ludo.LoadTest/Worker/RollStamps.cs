namespace Ludo.LoadTest.Worker;

/// <summary>When the rolls of one challenge were sent, shared by this worker's clients of that challenge. Every client
/// counts the rolls it has seen, so the k-th "RollDiceMsg" at any client answers the k-th roll; a few are kept, since a
/// slow client may still be reading an earlier roll while the next is sent.</summary>
internal sealed class RollStamps
{
    private const int Kept = 16;

    private readonly long[] _roll = new long[Kept];
    private readonly long[] _sentAt = new long[Kept];

    public RollStamps() => Array.Fill(_roll, -1);

    /// <summary>Roll number <paramref name="roll"/> was sent at <paramref name="sentAt"/>.</summary>
    public void Record(int roll, long sentAt)
    {
        lock (_roll)
        {
            _roll[roll % Kept] = roll;
            _sentAt[roll % Kept] = sentAt;
        }
    }

    /// <summary>When roll number <paramref name="roll"/> was sent; false when a client of another worker sent it.</summary>
    public bool TryGet(int roll, out long sentAt)
    {
        lock (_roll)
        {
            var found = _roll[roll % Kept] == roll;
            sentAt = found ? _sentAt[roll % Kept] : 0;
            return found;
        }
    }
}
