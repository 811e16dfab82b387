/*
 * Moves stakes out of players' coins into escrow_stakes rows, then pays the whole pot to one
 * winner or gives each stake back. An escrow starts as 'open' and ends as 'paid' or 'refunded',
 * and money leaves it only while it is open. Each operation runs inside one write callback, which
 * returns its result paired with a flag: true keeps the writes, false drops them.
 */
using Microsoft.Data.Sqlite;

namespace Ludo.Server.Storage;

/// <summary>The stakes of a challenge, held apart from every wallet until the match is decided or cannot finish.</summary>
public sealed partial class SqliteGameStore
{
    /// <inheritdoc />
    public Task<StoreOutcome> OpenEscrowAsync(string challengeId, IReadOnlyList<string> playerIds, long stake)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(stake);
        // A repeated id would be charged twice for one seat: ["a", "a"] has one distinct id
        // against a count of two and is refused.
        if (playerIds.Count == 0 || playerIds.Distinct(StringComparer.Ordinal).Count() != playerIds.Count)
        {
            throw new ArgumentException("an escrow needs distinct players", nameof(playerIds));
        }

        return _database.WriteAsync(connection =>
        {
            // An escrow in any state counts, even a paid or refunded one, so repeating the call
            // never takes a second stake and a challenge id serves once.
            if (connection.Scalar("SELECT 1 FROM escrows WHERE challenge_id = $challenge", ("$challenge", challengeId)) is not null)
            {
                return (StoreOutcome.AlreadyDone, false);
            }

            connection.Execute("INSERT INTO escrows (challenge_id, state) VALUES ($challenge, 'open')", ("$challenge", challengeId));
            foreach (var playerId in playerIds)
            {
                var coins = connection.Scalar("SELECT coins FROM players WHERE player_id = $player", ("$player", playerId)) as long?;
                if (coins is null)
                {
                    // The false also undoes the escrow row and the debits of players earlier in
                    // the loop.
                    return (StoreOutcome.NotFound, false);
                }

                // A balance equal to the stake is enough. With a stake of 100 and balances of 100
                // and 50, the first player is debited, the second falls short, and the first debit
                // is dropped.
                if (coins < stake)
                {
                    return (StoreOutcome.ShortBalance, false);
                }

                connection.Execute("UPDATE players SET coins = coins - $stake WHERE player_id = $player", ("$stake", stake), ("$player", playerId));
                connection.Execute("INSERT INTO escrow_stakes (challenge_id, player_id, amount) VALUES ($challenge, $player, $stake)",
                    ("$challenge", challengeId), ("$player", playerId), ("$stake", stake));
            }

            return (StoreOutcome.Done, true);
        });
    }

    /// <inheritdoc />
    public Task<StoreOutcome> PayEscrowAsync(string challengeId, string winnerId) => _database.WriteAsync(connection =>
    {
        var state = OpenStateOf(connection, challengeId);
        if (state != StoreOutcome.Done)
        {
            return (state, false);
        }

        // The winner must have staked in this escrow; otherwise the pot could go to an outsider,
        // or vanish on an unknown id.
        if (connection.Scalar("SELECT 1 FROM escrow_stakes WHERE challenge_id = $challenge AND player_id = $player",
                ("$challenge", challengeId), ("$player", winnerId)) is null)
        {
            return (StoreOutcome.NotFound, false);
        }

        // The sum includes the winner's own stake: two stakes of 100 pay 200. The stake rows stay,
        // so only the state change below prevents a second payment.
        connection.Execute(
            "UPDATE players SET coins = coins + (SELECT sum(amount) FROM escrow_stakes WHERE challenge_id = $challenge) WHERE player_id = $player",
            ("$challenge", challengeId), ("$player", winnerId));
        connection.Execute("UPDATE escrows SET state = 'paid', winner_id = $player WHERE challenge_id = $challenge",
            ("$challenge", challengeId), ("$player", winnerId));
        return (StoreOutcome.Done, true);
    });

    /// <inheritdoc />
    public Task<StoreOutcome> RefundEscrowAsync(string challengeId) => _database.WriteAsync(connection =>
    {
        var state = OpenStateOf(connection, challengeId);
        if (state != StoreOutcome.Done)
        {
            return (state, false);
        }

        Refund(connection, challengeId);
        return (StoreOutcome.Done, true);
    });

    /// <inheritdoc />
    public Task<int> RefundOpenEscrowsAsync() => _database.WriteAsync(connection =>
    {
        // The ids are collected before the loop because Refund changes the state this query
        // filters on. All refunds share one transaction.
        var open = connection.Query("SELECT challenge_id FROM escrows WHERE state = 'open'", row => row.GetString(0));
        foreach (var challengeId in open)
        {
            Refund(connection, challengeId);
        }

        return (open.Count, open.Count > 0);
    });

    /// <summary>
    /// Done here means "open, go ahead"; callers return the other outcomes unchanged.
    /// </summary>
    private static StoreOutcome OpenStateOf(SqliteConnection connection, string challengeId) =>
        connection.Scalar("SELECT state FROM escrows WHERE challenge_id = $challenge", ("$challenge", challengeId)) switch
        {
            null => StoreOutcome.NotFound,
            "open" => StoreOutcome.Done,
            _ => StoreOutcome.AlreadyDone,
        };

    /// <summary>
    /// Doesn't check the state itself, so callers must pass an open escrow or its stakes would be
    /// returned twice.
    /// </summary>
    private static void Refund(SqliteConnection connection, string challengeId)
    {
        // The WHERE clause matters: for a player without a stake the subquery is NULL, and adding
        // NULL would make the balance NULL.
        connection.Execute(
            "UPDATE players SET coins = coins + (SELECT amount FROM escrow_stakes s WHERE s.challenge_id = $challenge AND s.player_id = players.player_id) " +
            "WHERE player_id IN (SELECT player_id FROM escrow_stakes WHERE challenge_id = $challenge)",
            ("$challenge", challengeId));
        connection.Execute("UPDATE escrows SET state = 'refunded' WHERE challenge_id = $challenge", ("$challenge", challengeId));
    }
}
