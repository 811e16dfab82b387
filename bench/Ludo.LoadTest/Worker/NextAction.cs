namespace Ludo.LoadTest.Worker;

/// <summary>What a client's own seat does next in its copy of the match.</summary>
internal enum NextAction
{
    /// <summary>Another seat is on turn, or the match is not in play.</summary>
    Wait,

    /// <summary>The client's seat may roll.</summary>
    Roll,

    /// <summary>The client's seat chooses a move.</summary>
    Move,
}
