using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Challenges;

/// <summary>One device's own copy of the match, built only from the pushes it receives, as a game client keeps it:
/// it replays every roll and move through <see cref="Match"/> and checks that the server's turn messages agree.</summary>
internal sealed class MatchReplica(int players)
{
    public Match Match { get; } = new(players == 2 ? [Colour.Blue, Colour.Green] : [Colour.Blue, Colour.Green, Colour.Yellow, Colour.Red]);

    public int SeatOnTurn => (int)Match.CurrentSeat;

    /// <summary>Takes this device's next roll push and replays it; then the turn message when the roll passed the turn.</summary>
    public async Task<int> TakeRollAsync(WireClient client)
    {
        var push = await client.NextPushAsync(ShortCodes.RollDiceMsg);
        var face = Number(push, DataKeys.Doutput);
        Assert.Equal(Match.TurnNumber, Number(push, DataKeys.Turn));
        Assert.Equal(Key(Match.CurrentSeat), Text(push, DataKeys.Seat));
        var turn = Match.TurnNumber;
        Assert.True(Match.Roll(Match.CurrentSeat, face, 0).Applied, push.JsonText);
        if (Match.TurnNumber != turn)
        {
            await TakeTurnAsync(client);
        }

        return face;
    }

    /// <summary>Takes this device's next move push and replays it; then the match-over or turn message it caused.</summary>
    public async Task TakeMoveAsync(WireClient client)
    {
        var push = await client.NextPushAsync(ShortCodes.MoveGotiMsg);
        var turn = Match.TurnNumber;
        Assert.Equal(turn, Number(push, DataKeys.Turn));
        Assert.Equal(Key(Match.CurrentSeat), Text(push, DataKeys.Seat));
        Assert.True(Match.Move(Match.CurrentSeat, Number(push, DataKeys.GotiNum), Number(push, DataKeys.DiceNum)).Applied, push.JsonText);
        if (Match.Phase == MatchPhase.Finished)
        {
            var over = await client.NextPushAsync(ShortCodes.MatchOverMsg);
            Assert.Equal(Key(Match.Winner!.Value), Text(over, DataKeys.Winner));
            return;
        }

        Assert.True(Match.FinishWalk(turn, 0).Applied);
        if (Match.TurnNumber != turn)
        {
            await TakeTurnAsync(client);
        }
    }

    /// <summary>A legal move of the seat on turn by this copy's board (goti, value), preferring a goti on the track
    /// over one in base so matches end sooner; null when none.</summary>
    public (int Goti, int Value)? ChooseMove()
    {
        var seat = Match.CurrentSeat;
        (int Goti, int Value)? best = null;
        for (var goti = 0; goti < 4; goti++)
        {
            foreach (var value in Match.Values)
            {
                if (value is >= 1 and <= 6 && Match.Board.CanMove(seat, goti, value) &&
                    (best is null || (!Match.Board.Goti(seat, goti).IsInBase && Match.Board.Goti(seat, best.Value.Goti).IsInBase)))
                {
                    best = (goti, value);
                }
            }
        }

        return best;
    }

    public static string Key(Colour colour) => ColourCodes.KeyOf((int)colour + 1)!;

    private async Task TakeTurnAsync(WireClient client)
    {
        var push = await client.NextPushAsync(ShortCodes.TurnMsg);
        Assert.Equal(Match.TurnNumber, Number(push, DataKeys.Turn));
        Assert.Equal(Key(Match.CurrentSeat), Text(push, DataKeys.Seat));
    }

    private static int Number(IncomingFrame push, string key)
    {
        Assert.True(push.Data.TryGetInt32(key, out var value), $"{key} missing: {push.JsonText}");
        return value;
    }

    private static string Text(IncomingFrame push, string key)
    {
        Assert.True(push.Data.TryGetText(key, out var value), $"{key} missing: {push.JsonText}");
        return value;
    }
}
