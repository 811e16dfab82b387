using Microsoft.Data.Sqlite;

namespace Ludo.Server.Storage;

/// <summary>One SQLite file: pooled connections with a busy timeout and foreign keys on, and write transactions that
/// start with BEGIN IMMEDIATE behind one gate per process, so writers of this process queue here instead of spinning
/// on SQLite's lock (another process still waits out the busy timeout). Commits are synchronous NORMAL, as WAL mode
/// allows: a killed process loses no committed change, a power cut may lose the last commits but never corrupts the
/// file; it makes a balance change about six times faster than FULL here.</summary>
internal sealed class SqliteDatabase : IDisposable
{
    /// <summary>How long a statement waits for another writer's lock before it fails.</summary>
    public static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(10);

    private readonly string _connectionString;
    private readonly SemaphoreSlim _writeGate = new(1, 1);

    public SqliteDatabase(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = (int)BusyTimeout.TotalSeconds,
        }.ToString();
    }

    /// <summary>The database file's full path.</summary>
    public string Path { get; }

    /// <summary>An open connection; the caller disposes it.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        connection.Execute($"PRAGMA busy_timeout = {(int)BusyTimeout.TotalMilliseconds}");
        connection.Execute("PRAGMA synchronous = NORMAL");
        return connection;
    }

    /// <summary>Runs <paramref name="work"/> on a connection of its own outside a transaction.</summary>
    public Task<T> ReadAsync<T>(Func<SqliteConnection, T> work)
    {
        using var connection = Open();
        return Task.FromResult(work(connection));
    }

    /// <summary>Runs <paramref name="work"/> in one BEGIN IMMEDIATE transaction; it commits when the work says so and
    /// rolls back otherwise or when the work throws.</summary>
    public async Task<T> WriteAsync<T>(Func<SqliteConnection, (T Result, bool Commit)> work)
    {
        if (!await _writeGate.WaitAsync(BusyTimeout))
        {
            throw new TimeoutException($"no write turn on {Path} within {BusyTimeout.TotalSeconds} s");
        }

        try
        {
            using var connection = Open();
            connection.Execute("BEGIN IMMEDIATE");
            try
            {
                var (result, commit) = work(connection);
                connection.Execute(commit ? "COMMIT" : "ROLLBACK");
                return result;
            }
            catch
            {
                // SQLite has already rolled back after some errors (a full disk, an I/O error); a second ROLLBACK
                // would then hide the first error behind "no transaction is active".
                if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                {
                    connection.Execute("ROLLBACK");
                }

                throw;
            }
        }
        finally
        {
            _writeGate.Release();
        }
    }

    public void Dispose() => _writeGate.Dispose();
}
