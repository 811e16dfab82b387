/*
 * Sets up one match and routes its players' events to the seat they hold. Start takes the stakes,
 * gathers each player's connection and name, then builds the seats and the match; until it has
 * done so there are no seats, and callers are told they are not in the challenge. Handle and
 * Withdraw find the seat, run the action, and go through SettleThen when that action left a
 * settlement or release pending. If the activation ends while the escrow is still open,
 * OnDeactivateAsync refunds it.
 */
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Hosting;
using Ludo.Server.Players;
using Ludo.Server.Push;
using Ludo.Server.Storage;

namespace Ludo.Server.Challenges;

/// <summary>The single authority of one match: it keeps the match in <see cref="Match"/>, draws every face with a
/// cryptographic random source, runs the turn clock and the disconnect grace, holds the escrow and writes every push
/// to its players' sockets itself, inside its turn, so every player sees one order. Its state lives in memory only:
/// a match that cannot go on (deactivation, restart) refunds its escrow.</summary>
public sealed partial class ChallengeGrain(
    IGameStore store,
    IPushSender pushes,
    ServerOptions options,
    TimeProvider time,
    ILogger<ChallengeGrain> logger) : Grain, IChallengeGrain
{
    /// <summary>
    /// Completed once and shared, so the commonest answers need no new task for each event.
    /// </summary>
    private static readonly Task<ChallengeReply> OkTask = Task.FromResult(ChallengeReply.Ok);
    private static readonly Task<ChallengeReply> NotInChallengeTask = Task.FromResult(ChallengeReplies.NotInChallenge);

    private readonly PushBuffer _frames = new();
    /// <summary>
    /// The zero point of Now; it is a monotonic timestamp, so a change of the wall clock does not
    /// shift the match time.
    /// </summary>
    private readonly long _epoch = time.GetTimestamp();
    private ChallengeSetup? _setup;
    private ChallengeSeat[] _seats = [];
    private ConnectionAddress[] _targets = [];
    /// <summary>
    /// Null until Start has run; the methods that take a player id reach it only after SeatOf has
    /// found a seat, which the empty _seats never gives.
    /// </summary>
    private Match _match = null!;

    public async Task<bool> Start(ChallengeSetup setup)
    {
        // A repeated Start reports success without opening a second escrow or seating anyone
        // again.
        if (_setup is not null)
        {
            return true;
        }

        var codes = ColourCodes.For(setup.PlayerIds.Count);
        // Checked before any stake is taken: the player count must fit both the short code and the
        // set of colours.
        if (setup.PlayerIds.Count != MatchShortCodes.PlayersOf(setup.MatchShortCode) || codes.Count != setup.PlayerIds.Count)
        {
            throw new ArgumentException($"{setup.PlayerIds.Count} players cannot play \"{setup.MatchShortCode}\"", nameof(setup));
        }

        var challengeId = this.GetPrimaryKeyString();
        if (setup.Stake > 0)
        {
            if (await store.OpenEscrowAsync(challengeId, setup.PlayerIds, setup.Stake) != StoreOutcome.Done)
            {
                return false;
            }

            // From here on a failure leaves the escrow to the refund of the deactivation.
            _escrowOpen = true;
        }

        var players = setup.PlayerIds.Select(id => GrainFactory.GetGrain<IPlayerGrain>(id)).ToArray();
        var addresses = await Task.WhenAll(players.Select(player => player.GetConnection()));
        var names = await Task.WhenAll(players.Select(player => player.GetDisplayName()));
        await Task.WhenAll(players.Select(player => player.SetChallenge(challengeId)));

        _setup = setup;
        _seats = new ChallengeSeat[players.Length];
        _targets = new ConnectionAddress[players.Length];
        var colours = new Colour[players.Length];
        // The index i ties player id, colour code, name and address together, so all these lists
        // must keep the order of setup.PlayerIds.
        for (var i = 0; i < players.Length; i++)
        {
            _seats[i] = new ChallengeSeat(setup.PlayerIds[i], codes[i], names[i], addresses[i]);
            colours[i] = _seats[i].Colour;
        }

        _match = new Match(colours, Now);
        SendToSeated(ShortCodes.MatchFound, [WireField.Of(DataKeys.MatchId, setup.MatchId), WireField.Of(DataKeys.MatchShortCode, setup.MatchShortCode)]);
        SendToSeated(ShortCodes.ChallengeStarted, [WireField.Of(DataKeys.ChallengeInstanceId, challengeId)]);
        for (var i = 0; i < _seats.Length; i++)
        {
            // A player with no connection at the start gets the grace period at once, without
            // waiting for a disconnect.
            if (_seats[i].Address is null)
            {
                StartGrace(i);
            }
        }

        logger.LogInformation("Challenge {Challenge} started: {Code}, stake {Stake}, {Players} players", challengeId, setup.MatchShortCode, setup.Stake, players.Length);
        return true;
    }

    public Task<ChallengeReply> Handle(string playerId, ChallengeCommand command)
    {
        var seat = SeatOf(playerId);
        if (seat < 0)
        {
            return NotInChallengeTask;
        }

        // The seat comes from playerId, not from the command, so "iLeave" with another seat's
        // colour key is refused instead of removing that seat.
        var reply = command.EventKey switch
        {
            EventKeys.GetMyColor => new ChallengeReply(null, null, _seats[seat].CodeText),
            EventKeys.ImReady => Ready(seat),
            EventKeys.RollDice => Roll(seat),
            EventKeys.MoveGoti => Move(seat, command.DiceNum, command.GotiNum),
            EventKeys.UpdateTimer => UpdateTimer(seat, command.TimerAtt),
            EventKeys.ILeave => command.MyColor == _seats[seat].ColourKey ? Leave(seat, "gave up") : ChallengeReplies.Refused("\"mycolor\" names another seat"),
            EventKeys.Chat => Chat(seat, command.MsgId ?? ""),
            _ => ChallengeReply.Error(ErrorCodes.UnknownEvent, $"\"{command.EventKey}\" is not a challenge event"),
        };
        // With work still pending the reply goes through SettleThen instead of being returned
        // directly.
        if (_settlePending || _releasePending)
        {
            return SettleThen(reply);
        }

        // Only a good reply without data equals the shared OkTask; a refusal or a colour needs a
        // task of its own.
        return reply.Failed || reply.MyColor is not null ? Task.FromResult(reply) : OkTask;
    }

    public Task<ChallengeReply> Withdraw(string playerId)
    {
        var seat = SeatOf(playerId);
        if (seat < 0)
        {
            return NotInChallengeTask;
        }

        var reply = Leave(seat, "withdrew");
        return _settlePending || _releasePending ? SettleThen(reply) : Task.FromResult(reply);
    }

    public Task<bool> IsSeated(string playerId)
    {
        var seat = SeatOf(playerId);
        // The order of the tests matters: an unknown player stops at the first, before _seats is
        // indexed or _match, null until Start, is read.
        return Task.FromResult(seat >= 0 && !_seats[seat].Left && _match.Phase != MatchPhase.Finished);
    }

    /// <summary>
    /// Empty before Start, so asking about a match that was never started finds no players.
    /// </summary>
    public Task<IReadOnlyList<string>> GetPlayers() => Task.FromResult(_setup?.PlayerIds ?? []);

    public override async Task OnDeactivateAsync(DeactivationReason reason, CancellationToken cancellationToken)
    {
        _frames.Dispose();
        // A match with stake 0 opens no escrow in Start, so there is nothing to give back for it.
        if (_escrowOpen)
        {
            // The match lives only in this activation: it cannot go on, so the stakes go back.
            _escrowOpen = false;
            var outcome = await store.RefundEscrowAsync(this.GetPrimaryKeyString());
            logger.LogInformation("Challenge {Challenge} deactivated ({Reason}) before it was decided: refund {Outcome}",
                this.GetPrimaryKeyString(), reason.Description, outcome);
        }
    }

    // The match clock in seconds since this activation, the time every operation of the match is given.
    private double Now => time.GetElapsedTime(_epoch).TotalSeconds;

    private int SeatOf(string playerId)
    {
        var seats = _seats;
        for (var i = 0; i < seats.Length; i++)
        {
            if (seats[i].PlayerId == playerId)
            {
                return i;
            }
        }

        return -1;
    }
}
