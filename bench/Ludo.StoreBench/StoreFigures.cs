/*
 * Fills a new database with funded players, then times coin purchases, player reads and escrow
 * rounds one phase after another, and returns the figures as one line. PerSecondAsync gives the
 * throughput of the store phases, while MeanMilliseconds times hashing and painting, which don't
 * use the store. The phases share the same players and file, so the database size read at the end
 * includes what all of them wrote.
 */
using System.Diagnostics;
using Ludo.Server.Hosting;
using Ludo.Server.Social;
using Ludo.Server.Social.Pictures;
using Ludo.Server.Storage;

namespace Ludo.StoreBench;

/// <summary>Measures the store on a fresh SQLite file and the costs of sign-in hashing and pictures.</summary>
internal sealed class StoreFigures(StoreBenchOptions options, string databasePath)
{
    public async Task<string> MeasureAsync()
    {
        using var store = new SqliteGameStore(new ServerOptions { DatabasePath = databasePath });
        await store.MigrateAsync();
        var players = new List<string>();
        // Each escrow task needs four seats of its own, so 8 tasks take 32 players; the purchase
        // and read phases use only the first of them, one per task.
        for (var i = 0; i < 4 * options.Tasks; i++)
        {
            var account = await store.CreateSocialAccountAsync($"bench {i}", new byte[32], new byte[16], 1);
            players.Add((await store.GetOrCreatePlayerAsync(account!.SocialId, $"bench {i}", 1_000_000_000, 1_000_000_000)).PlayerId);
        }

        var sequential = await PerSecondAsync(options.Ops, 1, (_, _) => store.BuyCoinsAsync(players[0], 1, 1_000));
        var parallel = await PerSecondAsync(options.Ops, options.Tasks, (task, _) => store.BuyCoinsAsync(players[task], 1, 1_000));
        var reads = await PerSecondAsync(options.Ops, options.Tasks, (task, _) => store.GetPlayerAsync(players[task]));
        // One operation here is an open and a pay together. Task 2 seats players 8 to 11, so tasks
        // share no player, and task and round make each challenge id unique within the run.
        var escrows = await PerSecondAsync(options.Ops / 4, options.Tasks, async (task, round) =>
        {
            var seats = players.Skip(task * 4).Take(4).ToList();
            var challenge = $"c-{task}-{round}";
            await store.OpenEscrowAsync(challenge, seats, 500);
            return await store.PayEscrowAsync(challenge, seats[0]);
        });
        var hashMs = MeanMilliseconds(20, () => PasswordHasher.HashNew("a bench password"));
        var smallPictureMs = MeanMilliseconds(50, () => AvatarPainter.Paint("s0123", "Bench Player", 210, 210));
        var largePictureMs = MeanMilliseconds(10, () => AvatarPainter.Paint("s0123", "Bench Player", 1024, 1024));
        var databaseMb = new FileInfo(databasePath).Length / 1e6;
        return $"store ops={options.Ops} tasks={options.Tasks} buycoins_seq_per_s={sequential:F0} buycoins_par_per_s={parallel:F0} " +
               $"reads_per_s={reads:F0} escrow_open_pay_per_s={escrows:F0} pbkdf2_ms={hashMs:F1} picture210_ms={smallPictureMs:F2} " +
               $"picture1024_ms={largePictureMs:F2} db_mb={databaseMb:F1}";
    }

    // Runs count operations spread over tasks writers; returns operations per second.
    private static async Task<double> PerSecondAsync<T>(int count, int tasks, Func<int, int, Task<T>> operation)
    {
        // The division drops the remainder, so 100 operations on 8 tasks run 12 each; the rate is
        // therefore taken from the 96 really run, not from count.
        var perTask = count / tasks;
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, tasks).Select(task => Task.Run(async () =>
        {
            for (var i = 0; i < perTask; i++)
            {
                await operation(task, i);
            }
        })));
        return perTask * tasks / watch.Elapsed.TotalSeconds;
    }

    private static double MeanMilliseconds(int runs, Action work)
    {
        // An untimed first call keeps one-time costs such as JIT compilation out of the mean.
        work();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++)
        {
            work();
        }

        return watch.Elapsed.TotalMilliseconds / runs;
    }
}
