using Ludo.Server.Hosting;
using Ludo.Server.Storage.Schema;

namespace Ludo.Server.Storage;

/// <summary>The game store in one SQLite file (<see cref="ServerOptions.DatabasePath"/>) in WAL mode. Every balance
/// change is one BEGIN IMMEDIATE transaction that checks before it writes, and the schema's CHECK constraints keep
/// every balance at zero or more even if a check were wrong.</summary>
public sealed partial class SqliteGameStore : IGameStore, IDisposable
{
    private readonly SqliteDatabase _database;
    private readonly TimeProvider _time;

    /// <summary>The store of <see cref="ServerOptions.DatabasePath"/>; <paramref name="time"/> (the system clock by
    /// default) decides which access tokens have expired when old ones are cleared away.</summary>
    public SqliteGameStore(ServerOptions options, TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        var path = Path.GetFullPath(options.DatabasePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _database = new SqliteDatabase(path);
    }

    /// <inheritdoc />
    public async Task MigrateAsync(CancellationToken cancellation = default)
    {
        using (var connection = _database.Open())
        {
            connection.Scalar("PRAGMA journal_mode = WAL");
        }

        await _database.WriteAsync(connection =>
        {
            connection.Execute("CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
            var current = Convert.ToInt32(connection.Scalar("SELECT max(version) FROM schema_version") ?? 0L);
            if (current > SchemaMigrations.Latest)
            {
                throw new InvalidOperationException(
                    $"The database {_database.Path} has schema version {current}, newer than the {SchemaMigrations.Latest} this server knows; " +
                    "start a server at least as new as the one that wrote it, or set Ludo:DatabasePath to another file.");
            }

            foreach (var migration in SchemaMigrations.All.Where(step => step.Version > current))
            {
                cancellation.ThrowIfCancellationRequested();
                connection.Execute(migration.Sql);
                connection.Execute("DELETE FROM schema_version");
                connection.Execute("INSERT INTO schema_version (version) VALUES ($version)", ("$version", migration.Version));
            }

            return (0, true);
        });
    }

    /// <summary>The schema version of the file (0 before the first migration).</summary>
    public Task<int> SchemaVersionAsync() => _database.ReadAsync(connection =>
        connection.Scalar("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'schema_version'") is 0L
            ? 0
            : Convert.ToInt32(connection.Scalar("SELECT max(version) FROM schema_version") ?? 0L));

    public void Dispose() => _database.Dispose();

    private static long Millis(DateTimeOffset when) => when.ToUnixTimeMilliseconds();

    private static DateTimeOffset FromMillis(long millis) => DateTimeOffset.FromUnixTimeMilliseconds(millis);
}
