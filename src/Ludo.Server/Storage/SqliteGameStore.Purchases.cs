/*
 * Takes a purchase through three steps: it is recorded uncredited, then credited as gems, then
 * counted towards the VIP score. Crediting raises both the spendable gems and vip_unscored_gems,
 * and scoring moves points from that second counter into vip_score. The board ranks players by
 * that score.
 */
namespace Ludo.Server.Storage;

/// <summary>Store purchases and the gems they credit, and the VIP board those gems feed.</summary>
public sealed partial class SqliteGameStore
{
    /// <inheritdoc />
    public async Task<long> RecordPurchaseAsync(string playerId, long gems)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(gems);
        return await _database.WriteAsync(connection =>
        {
            // RETURNING hands back the new row's id from the insert itself, without a second
            // query.
            var id = (long)connection.Scalar("INSERT INTO purchases (player_id, gems) VALUES ($player, $gems) RETURNING purchase_id",
                ("$player", playerId), ("$gems", gems))!;
            return (id, true);
        });
    }

    /// <inheritdoc />
    public Task<StoreOutcome> CreditPurchaseAsync(string playerId, long gems) => _database.WriteAsync(connection =>
    {
        // The match is on player and amount, oldest first. Two recorded purchases of 50 satisfy
        // two calls; a third gets NotFound.
        var purchase = connection.Scalar(
            "SELECT purchase_id FROM purchases WHERE player_id = $player AND gems = $gems AND credited = 0 ORDER BY purchase_id LIMIT 1",
            ("$player", playerId), ("$gems", gems));
        if (purchase is null)
        {
            return (StoreOutcome.NotFound, false);
        }

        // Marked in the same transaction as the credit, so one purchase cannot pay out twice.
        connection.Execute("UPDATE purchases SET credited = 1 WHERE purchase_id = $id", ("$id", purchase));
        // The counters part from here on: spending gems lowers gems but leaves vip_unscored_gems
        // alone.
        connection.Execute("UPDATE players SET gems = gems + $gems, vip_unscored_gems = vip_unscored_gems + $gems WHERE player_id = $player",
            ("$gems", gems), ("$player", playerId));
        return (StoreOutcome.Done, true);
    });

    /// <inheritdoc />
    public async Task<long> AddVipScoreAsync(string playerId, long points, DateTimeOffset when)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(points);
        return await _database.WriteAsync(connection =>
        {
            // An unknown player reads as 0 and so scores nothing.
            var unscored = connection.Scalar("SELECT vip_unscored_gems FROM players WHERE player_id = $player", ("$player", playerId)) as long? ?? 0;
            // Points are capped by the gems still unscored: asking for 80 with 50 left adds 50,
            // and asking again adds 0.
            var added = Math.Min(points, unscored);
            if (added == 0)
            {
                return (0L, false);
            }

            connection.Execute(
                "UPDATE players SET vip_score = vip_score + $added, vip_unscored_gems = vip_unscored_gems - $added, vip_when_ms = $when " +
                "WHERE player_id = $player",
                ("$added", added), ("$when", Millis(when)), ("$player", playerId));
            return (added, true);
        });
    }

    /// <inheritdoc />
    public async Task<IReadOnlyList<LeaderboardEntry>> GetVipBoardAsync(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        // On equal scores the earlier last scoring time ranks higher, and the id settles what
        // remains, so the order is stable.
        var rows = await _database.ReadAsync(connection => connection.Query(
            "SELECT player_id, display_name, social_id, vip_score, vip_when_ms FROM players WHERE vip_score > 0 " +
            "ORDER BY vip_score DESC, vip_when_ms, player_id LIMIT $count",
            row => (Id: row.GetString(0), Name: row.GetString(1), Social: row.GetString(2), Score: row.GetInt64(3), When: row.GetInt64(4)),
            ("$count", count)));
        // Ranks come from the position, so tied scores still get different, consecutive ranks.
        return [.. rows.Select((row, index) => new LeaderboardEntry(index + 1, row.Id, row.Name, row.Social, row.Score, FromMillis(row.When)))];
    }
}
