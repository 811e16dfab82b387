using Ludo.Engine;
using Ludo.Engine.Randomness;
using Ludo.Game.Board;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Game.Turns;

namespace Ludo.Sim.Online;

/// <summary>One headless game client: a world with the game's scenes on its manual clock, preferences in memory, and
/// the world's own backend client, which the game's behaviours use. Made on the thread that then runs its loop.</summary>
public sealed class SimClient : IDisposable
{
    private SimClient(int index, World world, ClientLog log, int seed)
    {
        Index = index;
        World = world;
        Log = log;
        Random = new Random(seed);
        Backend = OnlineServices.Of(world).Backend;
        Backend.Connected += () => IsConnected = true;
        Backend.ConnectionLost += reason => LostBecause = reason;
    }

    /// <summary>The client's seat in the simulator's lists, from 0 (not its colour: the server deals those).</summary>
    public int Index { get; }

    /// <summary>The client's world.</summary>
    public World World { get; }

    /// <summary>The client's developer log as the simulator reads it.</summary>
    public ClientLog Log { get; }

    /// <summary>The client's connection to the server.</summary>
    public BackendClient Backend { get; }

    /// <summary>The draws of the simulated player's choices.</summary>
    public Random Random { get; }

    /// <summary>True once the connection is open.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>Why the connection was lost, or null.</summary>
    public string? LostBecause { get; private set; }

    /// <summary>True once the server has accepted the sign-in.</summary>
    public bool IsSignedIn { get; private set; }

    /// <summary>The sign-in's errors, once it was refused.</summary>
    public string? SignInRefusal { get; private set; }

    /// <summary>The match manager, once the menu has made it.</summary>
    public MatchMakingManger? MatchMaker => World.FindComponent<MatchMakingManger>();

    /// <summary>The online turn controller, once the match scene runs.</summary>
    public GameFlowManager? Flow => World.ActiveSceneName == MatchMakingManger.MatchScene ? World.FindComponent<GameFlowManager>() : null;

    /// <summary>The match scene's seat controller as the board and HUD see it: its match and its events.</summary>
    public ITurnController? Turns => Flow is null ? null : World.FindComponent<ITurnController>();

    /// <summary>The board controller of the match scene.</summary>
    public GameManager? Board => World.ActiveSceneName == MatchMakingManger.MatchScene ? World.FindComponent<GameManager>() : null;

    /// <summary>A client whose world will use the server at <paramref name="server"/>; <paramref name="log"/> reads its log.</summary>
    public static SimClient Create(int index, Uri server, int seed, ClientLog log)
    {
        var world = new World(GameScenes.CreateCatalog(), new SeededRandom(seed));
        world.Log.AddSink(log);
        OnlineEndpoint.Of(world).UseServer(server);
        return new SimClient(index, world, log, seed);
    }

    /// <summary>Opens the connection; <see cref="IsConnected"/> says when it is open.</summary>
    public void Connect() => Backend.Connect(OnlineEndpoint.Of(World).WebSocketUrl);

    /// <summary>Signs in with the social access token <paramref name="token"/>, as the sign-in scene does once the social
    /// log-in has answered; <see cref="IsSignedIn"/> or <see cref="SignInRefusal"/> tells the outcome.</summary>
    public void SignIn(string token) => Backend.SocialSignIn(token, true, true, true, true, reply =>
    {
        if (reply.HasErrors) SignInRefusal = reply.ErrorsJson;
        else IsSignedIn = true;
    });

    /// <inheritdoc/>
    public void Dispose() => Backend.Dispose();
}
