using Ludo.Protocol;
using Ludo.Rules;

namespace Ludo.Server.Tests.Challenges;

/// <summary>Plays a table through the real protocol: the device on turn asks for rolls and picks legal moves from its
/// own copy of the board, and every device replays every push on its copy.</summary>
internal sealed class TablePlay(Table table)
{
    public MatchReplica[] Replicas { get; } = table.Players.Select(_ => new MatchReplica(table.Players.Length)).ToArray();

    public Match Match => Replicas[0].Match;

    public int SeatOnTurn => Replicas[0].SeatOnTurn;

    /// <summary>The seat on turn rolls; every device replays the roll.</summary>
    public async Task<int> RollAsync()
    {
        var seat = SeatOnTurn;
        var reply = await table.EventAsync(seat, EventKeys.RollDice);
        Assert.True(reply.Errors is null, reply.JsonText);
        var face = 0;
        for (var i = 0; i < Replicas.Length; i++)
        {
            face = await Replicas[i].TakeRollAsync(table[i].Client);
        }

        return face;
    }

    /// <summary>The seat on turn makes the move its own board picks; every device replays it.</summary>
    public async Task MoveAsync()
    {
        var seat = SeatOnTurn;
        var (goti, value) = Replicas[seat].ChooseMove() ?? throw new InvalidOperationException("the replica found no legal move while choosing");
        var reply = await table.EventAsync(seat, EventKeys.MoveGoti, new WireData().Set(Attributes.DiceNum, value).Set(Attributes.GotiNum, goti));
        Assert.True(reply.Errors is null, reply.JsonText);
        for (var i = 0; i < Replicas.Length; i++)
        {
            await Replicas[i].TakeMoveAsync(table[i].Client);
        }
    }

    /// <summary>Plays until the turn passes or the match ends.</summary>
    public async Task PlayTurnAsync()
    {
        var turn = Match.TurnNumber;
        while (Match.Phase != MatchPhase.Finished && Match.TurnNumber == turn)
        {
            if (Match.Phase == MatchPhase.Choosing)
            {
                await MoveAsync();
            }
            else
            {
                await RollAsync();
            }
        }
    }

    /// <summary>Plays whole turns until <paramref name="done"/> holds; fails after <paramref name="mostTurns"/>.</summary>
    public async Task PlayUntilAsync(Func<Match, bool> done, int mostTurns)
    {
        for (var turns = 0; !done(Match); turns++)
        {
            Assert.True(turns < mostTurns, $"not done after {mostTurns} turns");
            await PlayTurnAsync();
        }
    }
}
