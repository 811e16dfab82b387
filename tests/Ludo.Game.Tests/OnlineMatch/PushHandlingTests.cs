/*
 * Each push is built as JSON, read with IncomingReader and handed straight to the match manager's
 * response methods; the world is then advanced by hand and the flow, the match and the log are
 * checked. Scene loads the match scene without starting play, and Started goes on from there to an
 * open turn 0 with Blue on turn. No server passes turns here, so the test that needs the turn
 * handed over calls TakeTurn itself.
 */
using Ludo.Engine;
using Ludo.Engine.Logging;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Game.Turns;
using Ludo.Protocol;
using Ludo.Rules;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>What the relay does with each pushed message, on the real match scene with a client that has no server:
/// pushes that lack a key are dropped, a late roll is dropped, a roll of a later turn first times out the turns
/// between, and the clock takes the pushed value only while it listens.</summary>
public sealed class PushHandlingTests
{
    /// <summary>
    /// An expected value of -1 means the clock must keep its 3.5. With Blue on turn, Green's device
    /// listens and Blue's does not. A timer push without its key still counts: the empty object
    /// sets the clock to 0.
    /// </summary>
    [Theory]
    [InlineData("Green", """{"MatchTimer":12}""", 12f)]
    [InlineData("Green", """{}""", 0f)]
    [InlineData("Blue", """{"MatchTimer":12}""", -1f)]
    public void ATimerMessageSetsTheClockOnlyOnADeviceThatListens(string mine, string data, float expected)
    {
        var (_, manager, flow, _) = Started(mine);
        flow.timer = 3.5f;

        // No frame runs between the handler and the check, so ticking cannot move the clock and
        // the exact comparison holds.
        manager.updateTimerResponse(Push(ShortCodes.TimerMsg, data));

        Assert.Equal(expected < 0 ? 3.5f : expected, flow.timer);
        Assert.Equal(mine != "Blue", flow.ListensToClock);
    }

    [Theory]
    [InlineData(ShortCodes.RollDiceMsg, """{"turn":0,"seat":"Blue"}""")]
    [InlineData(ShortCodes.MoveGotiMsg, """{"DiceNum":6,"turn":0,"seat":"Blue"}""")]
    [InlineData(ShortCodes.MoveGotiMsg, """{"GotiNum":0,"turn":0,"seat":"Blue"}""")]
    [InlineData(ShortCodes.LeaveMsg, """{"colour":"Blue"}""")]
    public void APushWithoutAKeyItsHandlerNeedsIsDropped(string shortCode, string data)
    {
        var (world, manager, flow, log) = Started("Green");
        var before = flow.Match!.Snapshot();

        Handler(manager, shortCode)(Push(shortCode, data));
        // Three seconds of frames give a push that was wrongly accepted time to play out before
        // the board is compared.
        world.Advance(3, 0.1f);

        Assert.True(manager.InStep);
        Assert.Equal(before, flow.Match.Snapshot());
        Assert.DoesNotContain(log.Texts, t => t.StartsWith("Dice number is", StringComparison.Ordinal));
    }

    [Fact]
    public void ARollOfATurnThisDeviceHasPassedIsDroppedAndOneOfALaterTurnTimesOutTheTurnsBetween()
    {
        var (world, manager, flow, log) = Started("Green");
        var events = new List<MatchEvent>();
        flow.MatchEventRaised += events.Add;

        // Every goti is in base: Blue's 3 has no move, and the match passes to turn 1.
        manager.RollDiceResponse(Push(ShortCodes.RollDiceMsg, """{"Doutput":3,"turn":0,"seat":"Blue"}"""));
        world.Advance(2, 0.1f);
        Assert.Equal(1, flow.TurnNumber);

        manager.RollDiceResponse(Push(ShortCodes.RollDiceMsg, """{"Doutput":6,"turn":0,"seat":"Blue"}"""));
        world.Advance(2, 0.1f);
        Assert.Contains("RollDiceMsg of turn 0 dropped: this device is in turn 1", log.Texts);
        Assert.Single(events, e => e.Kind == MatchEventKind.Rolled);

        // Turn 3 is two ahead of this device's turn 1, so turns 1 and 2 time out in that order
        // before Green's 6 is played in turn 3.
        manager.RollDiceResponse(Push(ShortCodes.RollDiceMsg, """{"Doutput":6,"turn":3,"seat":"Green"}"""));
        world.Advance(2, 0.1f);
        Assert.Equal([1, 2], events.Where(e => e.Kind == MatchEventKind.TimedOut).Select(e => e.Turn));
        var late = events.Last(e => e.Kind == MatchEventKind.Rolled);
        Assert.Equal((3, Colour.Green, 6), (late.Turn, late.Seat, late.Value));
    }

    /// <summary>
    /// The same push leaves TurnNumber at 1 in the test above, yet currentPlayerColor stays Blue
    /// and HandingOver stays true until TakeTurn names the next seat.
    /// </summary>
    [Fact]
    public void TheRolledValueStaysUpUntilTheServerPassesTheTurn()
    {
        var (world, manager, flow, _) = Started("Green");
        var values = world.FindComponent<RollValues>()!;

        manager.RollDiceResponse(Push(ShortCodes.RollDiceMsg, """{"Doutput":3,"turn":0,"seat":"Blue"}"""));
        world.Advance(2, 0.1f);
        Assert.True(flow.HandingOver);
        Assert.Equal("Blue", flow.currentPlayerColor);
        Assert.True(RollValues.Bubble(values.LabelOf("Blue")).ActiveSelf);

        flow.TakeTurn(1, "Green", "nomove");
        world.Advance(0.2, 0.1f);
        Assert.False(flow.HandingOver);
        Assert.Equal("Green", flow.currentPlayerColor);
        Assert.False(RollValues.Bubble(values.LabelOf("Blue")).ActiveSelf);
    }

    [Fact]
    public void TheHintSaysThatEscGivesUp()
    {
        var (world, _, _, _) = Scene();

        Assert.Equal(OnlineHudBuilder.HintText, world.Find("Hint")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Starts from Scene because Started sets isAllReady itself. The first push reaches the right
    /// handler with the wrong content, so merely being called must not set the flag.
    /// </summary>
    [Fact]
    public void OnlyAMessageThatSaysAllReadyMarksThePlayersReady()
    {
        var (_, manager, flow, _) = Scene();

        manager.allReady(Push(ShortCodes.TimerMsg, """{"MatchTimer":1}"""));
        Assert.False(flow.isAllReady);

        manager.allReady(Push(ShortCodes.AllReadyMsg, """{"AllReady":1}"""));
        Assert.True(flow.isAllReady);
    }

    /// <summary>
    /// A code without an arm of its own goes to LeaveResponse, so a new case with another code
    /// needs a new arm.
    /// </summary>
    private static Action<PushMessage> Handler(MatchMakingManger manager, string shortCode) => shortCode switch
    {
        ShortCodes.RollDiceMsg => manager.RollDiceResponse,
        ShortCodes.MoveGotiMsg => manager.MoveGotiResponse,
        _ => manager.LeaveResponse,
    };

    /// <summary>
    /// The data is spliced in as raw JSON, so it must be valid by itself. An unreadable frame fails
    /// the test with the reader's reason.
    /// </summary>
    private static PushMessage Push(string shortCode, string data)
    {
        Assert.True(IncomingReader.TryRead($$"""{"push":"{{shortCode}}","data":{{data}}}""", out var frame, out var reason), reason);
        return PushMessage.From(frame);
    }

    // The online match scene after a start as the colour answer and the all-ready message give it, for seat
    // <paramref name="mine"/>; Blue is on turn.
    private static (World World, MatchMakingManger Manager, GameFlowManager Flow, MemoryLogSink Log) Started(string mine)
    {
        var (world, manager, flow, log) = Scene();
        flow.myPlayerColor = mine;
        flow.isAllReady = true;
        flow.StartRoutine(flow.startGame());
        // startGame is a routine and needs frames to run; the colour and the ready flag are set
        // before it begins.
        world.Advance(0.5, 0.1f);
        Assert.True(flow.Started);
        return (world, manager, flow, log);
    }

    // The match scene loaded from a world whose match manager has a client that was never connected.
    private static (World World, MatchMakingManger Manager, GameFlowManager Flow, MemoryLogSink Log) Scene()
    {
        var world = new World(GameScenes.CreateCatalog());
        var log = new MemoryLogSink();
        world.Log.AddSink(log);
        // The manager is made before the scene loads and used afterwards, so it has to survive the
        // load.
        var manager = world.CreateObject(MatchMakingManger.ObjectName).AddComponent<MatchMakingManger>();
        manager.backend = new BackendClient(world);
        world.Tick(0.1f);
        world.LoadScene(GameScenes.OnlineMatch);
        world.Advance(0.3, 0.1f);
        var flow = world.Find("GameManager")!.GetComponent<GameFlowManager>()!;
        return (world, manager, flow, log);
    }
}
