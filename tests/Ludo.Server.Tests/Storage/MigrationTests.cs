/*
 * Checks how the database schema is created, kept and guarded, both on the store and through a
 * starting server. MigrateAsync has to build a missing file, leave a current one alone and refuse
 * one with a higher version. The refusal tests fake a newer schema by writing a high number into
 * schema_version through a plain SQLite connection, then expect an error message that names it.
 */
using Ludo.Server.Hosting;
using Ludo.Server.Storage;
using Ludo.Server.Storage.Schema;
using Ludo.Server.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Ludo.Server.Tests.Storage;

public sealed class MigrationTests
{
    [Fact]
    public async Task AnEmptyPlaceGetsItsFolderTheLatestSchemaAndWalMode()
    {
        using var temp = await TempStore.CreateAsync();

        Assert.True(File.Exists(temp.DatabasePath));
        Assert.Equal(SchemaMigrations.Latest, await temp.Store.SchemaVersionAsync());
        // WAL mode is recorded in the database file itself, so a separate plain connection can
        // confirm it.
        using var connection = new SqliteConnection($"Data Source={temp.DatabasePath}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public async Task ReopeningMigratesNothingAgainAndKeepsTheData()
    {
        using var temp = await TempStore.CreateAsync();
        var player = await temp.PlayerAsync(coins: 1234, gems: 56);

        using var reopened = temp.Reopen();
        await reopened.MigrateAsync();

        Assert.Equal(SchemaMigrations.Latest, await reopened.SchemaVersionAsync());
        // Slots 0 and 1 are coins and gems; the other four start at zero.
        Assert.Equal([1234L, 56, 0, 0, 0, 0], (await reopened.GetPlayerAsync(player.PlayerId))!.Slots);
    }

    [Fact]
    public async Task ANewerSchemaThanTheServerKnowsRefusesToStartAndSaysWhy()
    {
        using var temp = await TempStore.CreateAsync();
        // Without pooling, disposing the connection really closes the file, so no idle handle
        // remains when the store opens it again.
        using (var connection = new SqliteConnection($"Data Source={temp.DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE schema_version SET version = 99";
            command.ExecuteNonQuery();
        }

        using var reopened = temp.Reopen();
        var refusal = await Assert.ThrowsAsync<InvalidOperationException>(() => reopened.MigrateAsync());

        Assert.Contains("schema version 99", refusal.Message, StringComparison.Ordinal);
        Assert.Contains($"newer than the {SchemaMigrations.Latest}", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AServerOnANewerSchemaDoesNotStartAndSaysWhy()
    {
        using var temp = await TempStore.CreateAsync();
        using (var connection = new SqliteConnection($"Data Source={temp.DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE schema_version SET version = 42";
            command.ExecuteNonQuery();
        }

        await using var app = ServerHost.Build(
            ["--urls", "http://127.0.0.1:0", $"--Ludo:DatabasePath={temp.DatabasePath}", "--Ludo:SiloPort=0", "--Ludo:GatewayPort=0"]);
        // The refusal must come out of StartAsync itself, so a server with an unusable database
        // never gets as far as running.
        var refusal = await Assert.ThrowsAsync<InvalidOperationException>(() => app.StartAsync());

        Assert.Contains("schema version 42", refusal.Message, StringComparison.Ordinal);
        Assert.Contains(temp.DatabasePath, refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task TheServerMigratesItsDatabaseAtStartUp()
    {
        await using var server = await TestServer.StartAsync();
        // This store is never told to migrate, so the version it reads can only come from the
        // server's own start-up.
        using var store = new SqliteGameStore(new ServerOptions { DatabasePath = server.DatabasePath });

        Assert.Equal(SchemaMigrations.Latest, await store.SchemaVersionAsync());
    }

    /// <summary>
    /// Comparing whole sequences catches gaps, duplicates and wrong order alike: versions 1, 2, 4
    /// would fail against 1, 2, 3.
    /// </summary>
    [Fact]
    public void MigrationVersionsCountUpFromOneWithoutGaps() =>
        Assert.Equal(Enumerable.Range(1, SchemaMigrations.All.Count), SchemaMigrations.All.Select(step => step.Version));
}
