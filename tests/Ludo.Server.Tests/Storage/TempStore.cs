using Ludo.Server.Hosting;
using Ludo.Server.Storage;

namespace Ludo.Server.Tests.Storage;

/// <summary>A <see cref="SqliteGameStore"/> on a real SQLite file in a folder of its own (deleted on dispose), with
/// helpers that make accounts with a chosen wallet.</summary>
internal sealed class TempStore : IDisposable
{
    private int _accounts;

    private TempStore(string folder, SqliteGameStore store)
    {
        Folder = folder;
        Store = store;
    }

    public string Folder { get; }

    public SqliteGameStore Store { get; }

    public string DatabasePath => Path.Combine(Folder, "data", "ludo.db");

    /// <summary>A migrated store whose file sits in a folder that does not exist yet.</summary>
    public static async Task<TempStore> CreateAsync()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ludo-store-tests", Guid.NewGuid().ToString("N"));
        var store = new SqliteGameStore(new ServerOptions { DatabasePath = Path.Combine(folder, "data", "ludo.db") });
        await store.MigrateAsync();
        return new TempStore(folder, store);
    }

    /// <summary>A new store object on the same file, as after a restart.</summary>
    public SqliteGameStore Reopen() => new(new ServerOptions { DatabasePath = DatabasePath });

    /// <summary>A social account and its game account with <paramref name="coins"/> and <paramref name="gems"/>.</summary>
    public async Task<PlayerRecord> PlayerAsync(long coins = 0, long gems = 0)
    {
        var name = $"player {Interlocked.Increment(ref _accounts)}";
        var social = await Store.CreateSocialAccountAsync(name, new byte[32], new byte[16], 1);
        return await Store.GetOrCreatePlayerAsync(social!.SocialId, name, coins, gems);
    }

    /// <summary>The player's slots as stored now.</summary>
    public async Task<IReadOnlyList<long>> SlotsAsync(string playerId) => (await Store.GetPlayerAsync(playerId))!.Slots;

    public void Dispose()
    {
        Store.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere only leaves a temporary folder behind.
        }
    }
}
