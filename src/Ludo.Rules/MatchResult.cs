namespace Ludo.Rules;

/// <summary>
/// What an operation on a <see cref="Match"/> did: applied, with the events in the order they happened, or refused,
/// with the reason and nothing changed. The events are the match's own buffer, valid until its next operation.
/// </summary>
public readonly struct MatchResult
{
    private static readonly IReadOnlyList<MatchEvent> NoEvents = [];

    private readonly Match? _match;

    internal MatchResult(MatchRefusal refusal, Match? match)
    {
        Refusal = refusal;
        _match = match;
    }

    /// <summary>Why the operation was refused, or <see cref="MatchRefusal.None"/>.</summary>
    public MatchRefusal Refusal { get; }

    /// <summary>True when the operation was applied.</summary>
    public bool Applied => Refusal == MatchRefusal.None;

    /// <summary>The events of an applied operation; none for a refusal.</summary>
    public IReadOnlyList<MatchEvent> Events => _match?.Events ?? NoEvents;

    /// <summary>True when an event of <paramref name="kind"/> is among <see cref="Events"/>.</summary>
    public bool Has(MatchEventKind kind)
    {
        var events = Events;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Kind == kind)
            {
                return true;
            }
        }

        return false;
    }
}
