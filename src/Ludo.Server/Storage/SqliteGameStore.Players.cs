/*
 * Creates and reads player rows, keyed by the game's player id and linked one to one with a social
 * id. Sign-in looks the social id up first and inserts only when nothing is found. The friends
 * query starts from the player's social id, follows friendships and joins back to players, so a
 * friend who has no player row is left out. All the queries share one column list and one row
 * reader.
 */
using Microsoft.Data.Sqlite;

namespace Ludo.Server.Storage;

/// <summary>Game accounts: created on first sign-in with the starting wallet, read by id, and the game friends.</summary>
public sealed partial class SqliteGameStore
{
    /// <summary>
    /// The order must match the indexes in ReadPlayer, and any query using it must alias the
    /// players table as p.
    /// </summary>
    private const string PlayerColumns =
        "p.player_id, p.display_name, p.social_id, p.coins, p.gems, p.goti_in_use, p.owns_model1, p.owns_model2, p.owns_model3";

    /// <inheritdoc />
    public async Task<PlayerRecord> GetOrCreatePlayerAsync(string socialId, string displayName, long startingCoins, long startingGems)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(startingCoins);
        ArgumentOutOfRangeException.ThrowIfNegative(startingGems);

        // Every sign-in asks; only the first needs a write turn.
        var existing = await _database.ReadAsync(connection => PlayerOfSocial(connection, socialId));
        if (existing is not null)
        {
            return existing;
        }

        return await _database.WriteAsync(connection =>
        {
            // Two first sign-ins can both find nothing above. The later insert then hits the
            // conflict and does nothing, so the wallet is granted once.
            connection.Execute(
                "INSERT INTO players (player_id, social_id, display_name, coins, gems) VALUES ($player, $social, $name, $coins, $gems) " +
                "ON CONFLICT (social_id) DO NOTHING",
                ("$player", RandomIds.NewPlayerId()), ("$social", socialId), ("$name", displayName),
                ("$coins", startingCoins), ("$gems", startingGems));
            // Reading back returns the row that won, whose player id may differ from the one
            // generated here.
            return (PlayerOfSocial(connection, socialId)!, true);
        });
    }

    /// <inheritdoc />
    public Task<PlayerRecord?> GetPlayerAsync(string playerId) => _database.ReadAsync(connection =>
        connection.Query($"SELECT {PlayerColumns} FROM players p WHERE p.player_id = $player", ReadPlayer,
            ("$player", playerId)).SingleOrDefault());

    /// <inheritdoc />
    public Task<IReadOnlyList<PlayerRecord>> GetGameFriendsAsync(string playerId) => _database.ReadAsync<IReadOnlyList<PlayerRecord>>(connection =>
        connection.Query(
            $"SELECT {PlayerColumns} FROM players me " +
            "JOIN friendships f ON f.social_id = me.social_id " +
            "JOIN players p ON p.social_id = f.friend_id " +
            "JOIN social_accounts s ON s.social_id = p.social_id " +
            "WHERE me.player_id = $player ORDER BY s.name_key, p.player_id",
            ReadPlayer, ("$player", playerId)));

    /// <summary>
    /// Null means the social id has not yet signed in to the game.
    /// </summary>
    private static PlayerRecord? PlayerOfSocial(SqliteConnection connection, string socialId) =>
        connection.Query($"SELECT {PlayerColumns} FROM players p WHERE p.social_id = $social", ReadPlayer, ("$social", socialId)).SingleOrDefault();

    /// <summary>
    /// Columns 3 to 8 go into one array: coins, gems, the goti in use, then the three ownership
    /// flags.
    /// </summary>
    private static PlayerRecord ReadPlayer(SqliteDataReader row) => new(
        row.GetString(0), row.GetString(1), row.GetString(2),
        [row.GetInt64(3), row.GetInt64(4), row.GetInt64(5), row.GetInt64(6), row.GetInt64(7), row.GetInt64(8)]);
}
