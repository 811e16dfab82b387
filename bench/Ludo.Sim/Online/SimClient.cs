using System.Globalization;
using Ludo.Engine;
using Ludo.Engine.Randomness;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Game.Turns;
using Ludo.Protocol;

namespace Ludo.Sim.Online;

/// <summary>One headless game client: a world with the game's scenes on its manual clock, preferences in memory, and
/// the world's own backend client, which the game's behaviours use. Made on the thread that then runs its loop.</summary>
public sealed class SimClient : IDisposable
{
    private GameFlowManager? _flow;
    private ITurnController? _turns;
    private GameManager? _board;

    private SimClient(int index, World world, ClientLog log, int seed)
    {
        Index = index;
        World = world;
        Log = log;
        Random = new Random(seed);
        Backend = OnlineServices.Of(world).Backend;
        Backend.Connected += () => IsConnected = true;
        Backend.ConnectionLost += reason => LostBecause = reason;
        // The behaviours of a scene are found once it has loaded, not at every question.
        world.SceneLoaded += _ => (_flow, _turns, _board) = (null, null, null);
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

    /// <summary>The coins the account's details gave, once they came.</summary>
    public string? Coins { get; private set; }

    /// <summary>The match manager, once <see cref="MakeMatchMaker"/> has made it.</summary>
    public MatchMakingManger? MatchMaker { get; private set; }

    /// <summary>The online turn controller, once the match scene runs.</summary>
    public GameFlowManager? Flow => InMatch ? _flow ??= World.FindComponent<GameFlowManager>() : null;

    /// <summary>The match scene's seat controller as the board and HUD see it: its match and its events.</summary>
    public ITurnController? Turns => InMatch ? _turns ??= World.FindComponent<ITurnController>() : null;

    /// <summary>The board controller of the match scene.</summary>
    public GameManager? Board => InMatch ? _board ??= World.FindComponent<GameManager>() : null;

    private bool InMatch => World.ActiveSceneName == MatchMakingManger.MatchScene;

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

    /// <summary>Asks for the account's details; <see cref="Coins"/> holds its coins once they came.</summary>
    public void ReadCoins() => Backend.AccountDetails(reply =>
    {
        var slot = ((int)CurrencySlot.Coins).ToString(CultureInfo.InvariantCulture);
        if (!reply.HasErrors && BackendAccountDetails.Read(reply.JsonText).Currencies.TryGetValue(slot, out var coins))
        {
            Coins = coins;
        }
    });

    /// <summary>Makes what the menu gives the match: its object "MatchMakingManger" with the match manager, whose coin
    /// label shows the account's <see cref="Coins"/>.</summary>
    public MatchMakingManger MakeMatchMaker()
    {
        var matchMaker = World.CreateObject(MatchMakingManger.ObjectName).AddComponent<MatchMakingManger>();
        var coins = World.CreateObject("Coins").AddComponent<Label>();
        coins.Text = Coins ?? "";
        matchMaker.Coins = coins;
        return MatchMaker = matchMaker;
    }

    /// <summary>Puts an observer before the match manager's roll handler in the roll slot: <paramref name="arrived"/>
    /// sees each pushed roll as the loop delivers it, and the game's own handler then plays it. The game puts its
    /// handler back into the slot at every roll phase, so this is done again before every frame of the match.</summary>
    public void ObserveRolls(Action<PushMessage> arrived)
    {
        if (MatchMaker is not { } matchMaker)
        {
            return;
        }

        Backend.SetPushHandler(ShortCodes.RollDiceMsg, message =>
        {
            arrived(message);
            matchMaker.RollDiceResponse(message);
        });
    }

    /// <inheritdoc/>
    public void Dispose() => Backend.Dispose();
}
