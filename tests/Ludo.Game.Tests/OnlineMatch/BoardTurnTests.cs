using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Projection;
using Ludo.Engine.Ui;
using Ludo.Game.Camera;
using Ludo.Game.Online;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Layout;
using Ludo.Game.Turns;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>Online the board view turns with the local seat once the server has named it: the local base stands at the
/// bottom right beside the local badge, every base beside its own badge, every winner shelf beside its base at the
/// board's side; taps still reach the die and the goties; the offline view stays as the layout was made.</summary>
public sealed class BoardTurnTests
{
    private static readonly string[] Colours = ["Green", "Yellow", "Blue", "Red"];

    [Fact]
    public async Task EveryLocalSeatSeesItsBaseBottomRightAndEveryBaseBesideItsOwnBadgeAndShelf()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "turn", 4);
        using var table = MatchTable.Seat(server, MatchShortCodes.Four, accounts);
        Settle(table);

        foreach (var colour in Colours)
        {
            var world = table.Of(colour).World;
            var local = ScreenOf(world, BoardLayout.BaseCentre(colour));
            Assert.True(local.X > world.Screen.Width / 2f && local.Y > world.Screen.Height / 2f,
                $"{colour}'s own base shows at {local} on {colour}'s device, not in the bottom-right quarter.");
            foreach (var seat in Colours)
            {
                var basePoint = ScreenOf(world, BoardLayout.BaseCentre(seat));
                var nearest = Colours.MinBy(badge => Vector2.Distance(basePoint, Centre(world, "Badge_" + badge)));
                Assert.True(nearest == seat, $"on {colour}'s device {seat}'s base at {basePoint} is nearest {nearest}'s badge.");
                var shelf = ScreenOf(world, world.Find("Shelf_" + seat)!.Transform.Position);
                var board = ScreenOf(world, Vector3.Zero);
                Assert.True(Math.Sign(shelf.X - board.X) == Math.Sign(basePoint.X - board.X) && Math.Sign(shelf.Y - board.Y) == Math.Sign(basePoint.Y - board.Y),
                    $"on {colour}'s device {seat}'s shelf at {shelf} is not on its base's side of the board ({basePoint}).");
                Assert.True(MathF.Abs(shelf.X - board.X) > MathF.Abs(basePoint.X - board.X),
                    $"on {colour}'s device {seat}'s shelf at {shelf} is not beside the board's left or right edge.");
            }
        }
    }

    [Fact]
    public async Task TapsOnTheDieAndOnAGotiStillReachThemOnATurnedBoard()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "tap", 4);
        using var table = MatchTable.Seat(server, MatchShortCodes.Four, accounts);
        Settle(table);
        // Blue opens the match, on a board turned half round.
        var opener = table.Of("Blue");
        Assert.True(opener.Flow!.diceMode);
        Assert.Equal(2 * BoardViewTurn.QuarterTurn, CameraOf(opener.World).ViewTurn);

        opener.TapAt(opener.World.FindWithTag("Dice")!.Transform.Position);
        Assert.False(opener.Flow.diceMode);
        Assert.Contains("Request roll  dice", opener.Log.Texts);

        // Every device rolls by tapping its die until a seat on a turned board may choose a goti; Green's device plays on.
        var random = new Random(7);
        MatchPump.Until(table.Devices, () => Chooser(table) is not null, "a seat on a turned board rolls a usable value", TimeSpan.FromSeconds(90), () =>
        {
            foreach (var device in table.Devices)
                if (device.Flow!.diceMode) device.TapAt(device.World.FindWithTag("Dice")!.Transform.Position);
                else if (device.Flow.myPlayerColor == "Green") device.Act(random);
        });
        var chooser = Chooser(table)!;
        var camera = chooser.World.Find("Main Camera")!.Transform.Position;
        // The movable figure nearest the camera stands in front of any other.
        var goti = chooser.Board!.Players[chooser.Flow!.myPlayerColor!].goties.Where(g => g.isAbleToMove)
            .MinBy(g => Vector3.Distance(camera, g.character.Transform.Position))!;
        chooser.TapAt(goti.character.Transform.Position);

        if (goti.availableSteps.Count == 1) Assert.Equal(goti.index, chooser.Flow.ChosenGoti);
        else Assert.True(goti.multiStepsCanvas!.Owner.ActiveSelf, "the tapped goti opens its step buttons");
    }

    private static MatchDevice? Chooser(MatchTable table) => table.Devices.FirstOrDefault(d =>
        d.Flow is { gotiMode: true } flow && flow.myPlayerColor != "Green" && flow.gameManager is { gotiIsMoving: false } && flow.ChosenGoti < 0);

    private static CameraMovement CameraOf(World world) => world.Find("Main Camera")!.GetComponent<CameraMovement>()!;

    [Theory]
    [InlineData("Green", 1, 1)]
    [InlineData("Yellow", 1, -1)]
    [InlineData("Blue", -1, -1)]
    [InlineData("Red", -1, 1)]
    public void OfflineTheBoardKeepsItsViewWithEveryBaseInItsBadgesCorner(string colour, int right, int down)
    {
        var world = SettledMatch.At(1280, 720);
        Assert.Null(world.FindComponent<BoardViewTurn>());
        var basePoint = ScreenOf(world, BoardLayout.BaseCentre(colour));
        var board = ScreenOf(world, Vector3.Zero);
        Assert.Equal((right, down), (Math.Sign(basePoint.X - board.X), Math.Sign(basePoint.Y - board.Y)));
        Assert.Equal(colour, Colours.MinBy(badge => Vector2.Distance(basePoint, Centre(world, "Badge_" + badge))));
    }

    /// <summary>Every local colour with every way the board camera is sent back to its view.</summary>
    public static TheoryData<string, string> ColoursAndReturns()
    {
        var data = new TheoryData<string, string>();
        foreach (var colour in Colours)
            foreach (var how in new[] { "F1 after a drag", "lock and unlock after a drag", "portrait window" })
                data.Add(colour, how);
        return data;
    }

    [Theory]
    [MemberData(nameof(ColoursAndReturns))]
    public void TheBoardCameraComesBackToTheTurnedView(string colour, string how)
    {
        var world = TurnedFor(colour);
        var start = Heading(world);
        if (how != "portrait window")
        {
            Drag(world, new Vector2(300, 0));
            Assert.True(MathF.Abs(Wrapped(Heading(world) - start)) > 20, "the drag turns the view");
        }

        if (how.StartsWith("F1", StringComparison.Ordinal)) PressKey(world, Key.F1);
        else if (how.StartsWith("lock", StringComparison.Ordinal))
        {
            world.FindComponent<cam>()!.toggle();
            world.FindComponent<cam>()!.toggle();
        }
        else (world.Screen.Width, world.Screen.Height) = (720, 1280);
        world.Advance(4, Frame);

        Assert.Equal(0f, Wrapped(Heading(world) - start), 1f);
        var local = ScreenOf(world, BoardLayout.BaseCentre(colour));
        Assert.True(local.X > world.Screen.Width / 2f && local.Y > world.Screen.Height / 2f, $"{colour}'s base shows at {local} after {how}.");
    }

    [Theory]
    [InlineData("Green")]
    [InlineData("Yellow")]
    [InlineData("Blue")]
    [InlineData("Red")]
    public void TheOrbitCameraOrbitsOnFromTheTurnedView(string colour)
    {
        var world = TurnedFor(colour);
        var start = Heading(world);
        PressKey(world, Key.F2);

        // A drag of a twentieth of the window orbits nine degrees, however the view stands turned.
        Drag(world, new Vector2(64, 0), hold: 60);

        Assert.InRange(MathF.Abs(Wrapped(Heading(world) - start)), 4f, 12f);
    }

    [Theory]
    [InlineData("Yellow")]
    [InlineData("Blue")]
    [InlineData("Red")]
    public void APanReachesAsFarOnScreenOnATurnedBoardAsOnGreensBoard(string colour)
    {
        float Reach(World world)
        {
            world.Input.SetKey(Key.LeftControl, true);
            Drag(world, new Vector2(2000, 0));
            Drag(world, new Vector2(2000, 0));
            world.Input.SetKey(Key.LeftControl, false);
            world.Advance(3, Frame);
            var camera = world.Find("Main Camera")!;
            var board = camera.GetComponent<CameraMovement>()!;
            return Vector3.Dot(board.targetLookAt - board.targetLookAtOrigin, camera.Transform.Right);
        }

        var green = Reach(TurnedFor("Green"));
        Assert.True(MathF.Abs(green) > 0.5f, "the pan moves the view on Green's board");
        Assert.Equal(green, Reach(TurnedFor(colour)), 0.01f);
    }

    private const float Frame = 1f / 60;

    // The online scene with its local seat named as the colour answer names it, the badges placed as the answer places them.
    private static World TurnedFor(string colour)
    {
        var world = SettledMatch.At(1280, 720, online: true);
        var flow = world.FindComponent<GameFlowManager>()!;
        flow.myPlayerColor = colour;
        flow.uImanager!.SetplayerImagePosition(colour);
        world.Advance(4, Frame);
        return world;
    }

    // Presses the first button off the board and the HUD, moves the pointer by delta (y up), holds a while and releases.
    private static void Drag(World world, Vector2 delta, int hold = 0)
    {
        var from = new Vector2(400, 120);
        world.Input.SetPointer(from);
        world.Input.SetButton(PointerButton.Primary, true);
        world.Tick(Frame);
        for (var i = 1; i <= 10; i++)
        {
            world.Input.SetPointer(from + delta * i / 10);
            world.Tick(Frame);
        }
        for (var i = 0; i < hold; i++) world.Tick(Frame);
        world.Input.SetButton(PointerButton.Primary, false);
        world.Tick(Frame);
    }

    private static void PressKey(World world, Key key)
    {
        world.Input.SetKey(key, true);
        world.Tick(Frame);
        world.Input.SetKey(key, false);
        world.Tick(Frame);
    }

    // The camera's compass heading in degrees.
    private static float Heading(World world)
    {
        var forward = world.Find("Main Camera")!.Transform.Forward;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    private static float Wrapped(float degrees) => ((degrees % 360) + 540) % 360 - 180;

    // Lets the camera swing round after the colour answer.
    private static void Settle(MatchTable table)
    {
        var frames = 0;
        MatchPump.Until(table.Devices, () => ++frames > 24, "the cameras settle");
    }

    // Screen point of a world point, origin at the top left as the UI's.
    private static Vector2 ScreenOf(World world, Vector3 point)
    {
        var s = world.MainProjection()!.WorldToScreen(point);
        return new Vector2(s.X, world.Screen.Height - s.Y);
    }

    private static Vector2 Centre(World world, string name)
    {
        var rect = UiLayout.ScreenRect(world.Find(name)!);
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }
}
