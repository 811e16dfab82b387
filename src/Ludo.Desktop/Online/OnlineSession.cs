using System.Diagnostics;
using Ludo.Desktop.CommandLine;
using Ludo.Desktop.Hosting;
using Ludo.Desktop.Platform;
using Ludo.Engine;
using Ludo.Game.Platform;
using Ludo.Game.Profile;

namespace Ludo.Desktop.Online;

/// <summary>Chooses the game's server from the command line and tells the game through its <see cref="OnlineEndpoint"/>:
/// the one named by --server, none for --offline and for the bench and screenshot runs (which must not pay for one),
/// else the embedded server, started in the background. Disposing it stops the embedded server within a bound.</summary>
public sealed class OnlineSession : IDisposable
{
    /// <summary>How long closing the game waits for its embedded server to stop.</summary>
    public static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);

    /// <summary>The embedded server's database file in the game's data folder.</summary>
    public const string DatabaseFileName = "server.db";

    private readonly World _world;

    private OnlineSession(World world, EmbeddedServer? server)
    {
        _world = world;
        Server = server;
    }

    /// <summary>The embedded server, when this session started one.</summary>
    public EmbeddedServer? Server { get; }

    /// <summary>Sets the endpoint of <paramref name="world"/> from <paramref name="options"/>, gives its seat avatars
    /// the PNG decoder, and starts the embedded server when it is wanted. Call on the world's loop thread.</summary>
    public static OnlineSession Begin(HostOptions options, World world)
    {
        SeatPictureFetch.UseDecoder(world, new RaylibPictureDecoder());
        var endpoint = OnlineEndpoint.Of(world);
        if (options.ServerUrl is { } url)
        {
            endpoint.UseServer(url);
            world.Log.Info($"Online play uses the server at {endpoint.BaseUrl}.");
            return new OnlineSession(world, null);
        }

        if (options.HasNoServer) return new OnlineSession(world, null);

        if (DataFolders.Resolve(options.DataDir).Root is not { } root)
        {
            Unavailable(world, "there is no data folder for its database (neither $XDG_DATA_HOME nor a home folder is known)");
            return new OnlineSession(world, null);
        }

        endpoint.Starting();
        var server = EmbeddedServer.Start(Path.Combine(root, DatabaseFileName), world);
        _ = ReportWhenUpAsync(server, world);
        return new OnlineSession(world, server);
    }

    /// <summary>Stops the embedded server, waiting at most <see cref="StopLimit"/>, and says how it went.</summary>
    public void Dispose()
    {
        if (Server is null) return;
        var watch = Stopwatch.StartNew();
        if (Server.Stop(StopLimit)) _world.Log.Info($"Embedded server stopped in {watch.ElapsedMilliseconds} ms.");
        else _world.Log.Warning($"The embedded server did not stop within {StopLimit.TotalSeconds} s; the game exits without it.");
    }

    private static void Unavailable(World world, string reason)
    {
        OnlineEndpoint.Of(world).StartFailed(reason);
        world.Log.Warning($"The embedded server could not start ({reason}); the game goes on offline.");
    }

    private static async Task ReportWhenUpAsync(EmbeddedServer server, World world)
    {
        try
        {
            var url = await server.Started.ConfigureAwait(false);
            world.Post(() =>
            {
                OnlineEndpoint.Of(world).UseServer(url);
                var address = url.GetLeftPart(UriPartial.Authority);
                world.Log.Info($"Server listening on {address} (give --server {address} to a second window)");
            });
        }
        catch (OperationCanceledException)
        {
            // The game closed before its server was up: there is nothing to report.
        }
        catch (Exception e)
        {
            var cause = e.GetBaseException();
            var reason = cause == e || e.Message.Contains(cause.Message, StringComparison.Ordinal) ? e.Message : $"{e.Message}: {cause.Message}";
            world.Post(() => Unavailable(world, reason));
        }
    }
}
