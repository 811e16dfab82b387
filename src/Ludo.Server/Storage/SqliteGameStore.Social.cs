/*
 * Keeps social accounts, their access tokens and their friendships. Accounts are unique by the key
 * DisplayNames.KeyOf derives from the display name, and both creation and lookup by name go
 * through that key. Tokens are stored and found by hash, and each new one triggers a clean-up of
 * old ones. A friendship is two rows, one in each direction.
 */
using Ludo.Server.Accounts;
using Microsoft.Data.Sqlite;

namespace Ludo.Server.Storage;

/// <summary>The social stand-in's accounts, access tokens (their hashes only) and friendships.</summary>
public sealed partial class SqliteGameStore
{
    /// <summary>
    /// ReadSocialAccount reads these by position, so the two must change together.
    /// </summary>
    private const string SocialColumns = "social_id, display_name, password_hash, salt, iterations";

    /// <summary>The most tokens an account holds at once; a new one retires the oldest beyond it.</summary>
    public const int TokensPerAccount = 20;

    /// <inheritdoc />
    public Task<SocialAccount?> CreateSocialAccountAsync(string displayName, byte[] passwordHash, byte[] salt, int iterations) =>
        _database.WriteAsync(connection =>
        {
            var account = new SocialAccount(RandomIds.NewSocialId(), displayName, passwordHash, salt, iterations);
            // Names with the same key count as the same name. A taken one inserts 0 rows, and the
            // caller gets null instead of an exception.
            var added = connection.Execute(
                "INSERT INTO social_accounts (social_id, display_name, name_key, password_hash, salt, iterations) " +
                "VALUES ($id, $name, $key, $hash, $salt, $iterations) ON CONFLICT (name_key) DO NOTHING",
                ("$id", account.SocialId), ("$name", displayName), ("$key", DisplayNames.KeyOf(displayName)),
                ("$hash", passwordHash), ("$salt", salt), ("$iterations", iterations));
            return (added == 1 ? account : null, added == 1);
        });

    /// <inheritdoc />
    public Task<SocialAccount?> FindSocialAccountAsync(string displayName) => _database.ReadAsync(connection =>
        connection.Query($"SELECT {SocialColumns} FROM social_accounts WHERE name_key = $key", ReadSocialAccount,
            ("$key", DisplayNames.KeyOf(displayName))).SingleOrDefault());

    /// <inheritdoc />
    public Task<SocialAccount?> GetSocialAccountAsync(string socialId) => _database.ReadAsync(connection =>
        connection.Query($"SELECT {SocialColumns} FROM social_accounts WHERE social_id = $id", ReadSocialAccount,
            ("$id", socialId)).SingleOrDefault());

    /// <inheritdoc />
    public Task AddAccessTokenAsync(string socialId, byte[] tokenHash, DateTimeOffset expires) =>
        _database.WriteAsync(connection =>
        {
            // Clears expired tokens of all accounts, by the store's own clock. A token expiring
            // exactly now is deleted here and, likewise, not accepted by FindTokenOwnerAsync.
            connection.Execute("DELETE FROM access_tokens WHERE expires_ms <= $now", ("$now", Millis(_time.GetUtcNow())));
            connection.Execute("INSERT INTO access_tokens (token_hash, social_id, expires_ms) VALUES ($hash, $id, $expires)",
                ("$hash", tokenHash), ("$id", socialId), ("$expires", Millis(expires)));
            // Runs after the insert so the new token counts towards the limit. Ranking is by
            // expiry, with the higher rowid first on a tie: with 20 tokens of equal lifetime held,
            // a 21st pushes out the one that expires soonest.
            connection.Execute(
                "DELETE FROM access_tokens WHERE social_id = $id AND rowid NOT IN " +
                "(SELECT rowid FROM access_tokens WHERE social_id = $id ORDER BY expires_ms DESC, rowid DESC LIMIT $keep)",
                ("$id", socialId), ("$keep", TokensPerAccount));
            // The 0 only fills the result slot; callers get a plain Task.
            return (0, true);
        });

    /// <inheritdoc />
    public Task<string?> FindTokenOwnerAsync(byte[] tokenHash, DateTimeOffset now) => _database.ReadAsync(connection =>
        connection.Scalar("SELECT social_id FROM access_tokens WHERE token_hash = $hash AND expires_ms > $now",
            ("$hash", tokenHash), ("$now", Millis(now))) as string);

    /// <inheritdoc />
    public Task<bool> AddFriendshipAsync(string socialIdA, string socialIdB) => _database.WriteAsync(connection =>
    {
        // With equal ids the two rows below would be the same row, so an account cannot befriend
        // itself.
        if (socialIdA == socialIdB)
        {
            return (false, false);
        }

        // Storing both directions lets the friends query search social_id alone, whichever side
        // asks.
        var added = connection.Execute(
            "INSERT INTO friendships (social_id, friend_id) VALUES ($a, $b), ($b, $a) ON CONFLICT DO NOTHING",
            ("$a", socialIdA), ("$b", socialIdB));
        // A new friendship adds 2 rows; an existing one adds 0 and reports false.
        return (added == 2, added == 2);
    });

    private static SocialAccount ReadSocialAccount(SqliteDataReader row) =>
        new(row.GetString(0), row.GetString(1), (byte[])row[2], (byte[])row[3], row.GetInt32(4));
}
