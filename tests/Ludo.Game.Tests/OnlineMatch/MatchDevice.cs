using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Logging;
using Ludo.Engine.Projection;
using Ludo.Engine.Randomness;
using Ludo.Engine.Scenes;
using Ludo.Game.Shell;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Platform;
using Ludo.Game.Tests.Shell;
using Ludo.Game.Turns;
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>One headless game on its manual clock, signed in to the real server with a backend client of its own, with
/// the match manager of the menu on its object "MatchMakingManger" and a coin label, as the menu gives them.</summary>
internal sealed class MatchDevice : IDisposable
{
    private readonly List<MatchEvent> _events = [];
    private readonly List<MatchSnapshot> _afterMoves = [];
    private GameFlowManager? _watched;

    private MatchDevice(World world, BackendClient client, MemoryLogSink log, string name)
    {
        World = world;
        Client = client;
        Log = log;
        Name = name;
        var holder = world.CreateObject(MatchMakingManger.ObjectName);
        Manager = holder.AddComponent<MatchMakingManger>();
        Manager.backend = client;
        Coins = world.CreateObject("Coins").AddComponent<Label>();
        Coins.Text = "10000";
        Manager.Coins = Coins;
        world.Tick(MatchPump.Frame);
    }

    public World World { get; }

    public BackendClient Client { get; }

    public MemoryLogSink Log { get; }

    public string Name { get; }

    /// <summary>The match manager this device started with.</summary>
    public MatchMakingManger Manager { get; }

    public Label Coins { get; }

    public GameFlowManager? Flow => World.ActiveSceneName == SceneNames.OnlineMatch ? World.Find("GameManager")?.GetComponent<GameFlowManager>() : null;

    public GameManager? Board => Flow?.gameManager;

    /// <summary>True once the online match scene runs and its first turn has opened.</summary>
    public bool Playing => Flow is { Started: true };

    /// <summary>Every match event this device raised in its current match, in order.</summary>
    public IReadOnlyList<MatchEvent> Events => _events;

    /// <summary>The match as it stood right after each move this device applied, in order.</summary>
    public IReadOnlyList<MatchSnapshot> AfterMoves => _afterMoves;

    /// <summary>True when this device has played every push that came, shows no walk and has no move of its own in flight.</summary>
    public bool Quiet => Flow is { } flow && flow.matchMaker is { InStep: true } && flow.gameManager is { gotiIsMoving: false } && flow.ChosenGoti < 0;

    public string? Winner => Board?.WinnerColor;

    /// <summary>The error lines this device logged (an out-of-step board, a refused pushed move), in order.</summary>
    public IReadOnlyList<string> Errors => [.. Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text)];

    /// <summary>New accounts on the stand-in, one per name made from <paramref name="prefix"/>: their names and tokens.
    /// Made before any world, since a world is bound to the thread it was made on and an await may change threads.</summary>
    public static async Task<IReadOnlyList<(string Name, string Token)>> AccountsAsync(TestServer server, string prefix, int count)
    {
        var accounts = new List<(string, string)>();
        for (var i = 0; i < count; i++)
        {
            var name = prefix + i + Guid.NewGuid().ToString("N")[..6];
            accounts.Add((name, (await SocialStandIn.CreateAsync(server, name)).Token));
        }
        return accounts;
    }

    /// <summary>A device signed in with <paramref name="token"/> on a world that has every scene of the game;
    /// <paramref name="scenes"/> may change the game's scenes (a menu of the test's own).</summary>
    public static MatchDevice SignIn(TestServer server, string name, string token, int seed, Action<SceneCatalog>? scenes = null)
    {
        var catalog = GameScenes.CreateCatalog();
        scenes?.Invoke(catalog);
        var world = new World(catalog, new SeededRandom(seed));
        // The quick die and walks: the turn cycle is the server's at any pace, and the matches take fewer frames.
        PacePreference.Write(world.Prefs, MatchPace.Fast);
        var log = new MemoryLogSink();
        world.Log.AddSink(log);
        var client = new BackendClient(world);
        var connected = false;
        client.Connected += () => connected = true;
        client.Connect(server.WebSocketAddress);
        LoopPump.Until(world, () => connected, name + " connects");
        BackendReply? signedIn = null;
        client.SocialSignIn(token, true, true, true, true, reply => signedIn = reply);
        LoopPump.Until(world, () => signedIn is not null, name + " signs in");
        Assert.False(signedIn!.HasErrors, signedIn.ErrorsJson);
        return new MatchDevice(world, client, log, name);
    }

    /// <summary>Records the events and the boards after each move of the match scene once it is there.</summary>
    public void Watch()
    {
        if (Flow is not { } flow || flow == _watched) return;
        _watched = flow;
        _events.Clear();
        _afterMoves.Clear();
        flow.MatchEventRaised += e =>
        {
            _events.Add(e);
            if (e.Kind == MatchEventKind.Moved) _afterMoves.Add(flow.Match!.Snapshot());
        };
    }

    /// <summary>Plays like a person at this device: taps the die when it may roll, taps a random movable goti when it
    /// may choose, and a random step button when the goti shows several. Returns true when it did something.</summary>
    public bool Act(Random random)
    {
        if (Flow is not { } flow || flow.gameManager is not { IsSetUp: true } board) return false;
        if (flow.diceMode)
        {
            TapAt(World.FindWithTag("Dice")!.Transform.Position);
            if (flow.diceMode) Press(Key.Space);
            return true;
        }
        if (!flow.gotiMode || board.gotiIsMoving) return false;
        var seat = board.Players[flow.myPlayerColor!];
        if (seat.goties.FirstOrDefault(g => g.multiStepsCanvas?.Owner.ActiveSelf == true) is { } open)
        {
            var buttons = open.multiStepsButtons.Where(b => b.Owner.ActiveInHierarchy).ToArray();
            UiTap.Tap(World, buttons[random.Next(buttons.Length)].Owner, MatchPump.Frame);
            return true;
        }
        var movable = seat.goties.Where(g => g.isAbleToMove).ToArray();
        if (movable.Length == 0) return false;
        var goti = movable[random.Next(movable.Length)];
        TapAt(goti.character.Transform.Position);
        // Another figure in front of it took the tap: its number key picks it instead.
        if (flow.gotiMode && goti.multiStepsCanvas?.Owner.ActiveSelf != true) Press(Key.Digit1 + goti.index);
        return true;
    }

    /// <summary>Presses and releases the primary button over the point where <paramref name="worldPoint"/> shows.</summary>
    public void TapAt(Vector3 worldPoint)
    {
        var screen = World.MainProjection()!.WorldToScreen(worldPoint);
        World.Input.SetPointer(new Vector2(screen.X, screen.Y));
        World.Input.SetButton(PointerButton.Primary, true);
        World.Tick(MatchPump.Frame);
        World.Input.SetButton(PointerButton.Primary, false);
        World.Tick(MatchPump.Frame);
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        World.Tick(MatchPump.Frame);
        World.Input.SetKey(key, false);
        World.Tick(MatchPump.Frame);
    }

    /// <summary>Opens the in-match menu and taps its Give up button, as a person does.</summary>
    public void GiveUpByButton()
    {
        UiTap.Tap(World, "MenuButton");
        UiTap.Tap(World, "GiveUpButton");
    }

    /// <summary>The coins of this device's account, as the server answers now.</summary>
    public long CoinsOnServer()
    {
        BackendReply? reply = null;
        Client.AccountDetails(r => reply = r);
        LoopPump.Until(World, () => reply is not null, Name + "'s account details");
        var details = BackendAccountDetails.Read(reply!.JsonText);
        Assert.Null(details.Error);
        return long.Parse(details.Currencies[((int)CurrencySlot.Coins).ToString(System.Globalization.CultureInfo.InvariantCulture)], System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Dispose() => Client.Dispose();
}
