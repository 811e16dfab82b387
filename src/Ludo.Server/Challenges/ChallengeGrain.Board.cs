/*
 * Exposes the match's current snapshot as plain values, with colours turned into their keys.
 */
using Ludo.Rules;

namespace Ludo.Server.Challenges;

public sealed partial class ChallengeGrain
{
    public Task<BoardDescription?> DescribeBoard()
    {
        // Without a setup there is no match to describe, so callers must handle null.
        if (_setup is null)
        {
            return Task.FromResult<BoardDescription?>(null);
        }

        var snapshot = _match.Snapshot();
        return Task.FromResult<BoardDescription?>(new BoardDescription(
            snapshot.TurnNumber, snapshot.CurrentSeat.Key(), snapshot.Winner?.Key(), snapshot.Positions, snapshot.SpotLists));
    }
}
