namespace Ludo.LoadTest.Worker;

/// <summary>The pushed messages a load client acts on; <see cref="Other"/> is counted and otherwise left alone.</summary>
internal enum PushKind : byte
{
    /// <summary>The frame is a reply, not a push.</summary>
    Reply,

    /// <summary>"RollDiceMsg".</summary>
    RollDice,

    /// <summary>"MoveGotiMsg".</summary>
    MoveGoti,

    /// <summary>The server passed the turn ("TurnMsg").</summary>
    Turn,

    /// <summary>A seat left ("LeaveMSG").</summary>
    Leave,

    /// <summary>The match is decided ("MatchOverMsg").</summary>
    MatchOver,

    /// <summary>Every player is ready.</summary>
    AllReady,

    /// <summary>Matchmaking found the players.</summary>
    MatchFound,

    /// <summary>The matched players' challenge started.</summary>
    ChallengeStarted,

    /// <summary>Any other push (chat, timer, …).</summary>
    Other,
}
