/*
 * Covers who sits where, from the chooser in the menu through the stored preferences to the match.
 * The menu tests tap real buttons on a MenuRig and read the captions back, and a second rig on the
 * same folder plays the next launch. The last two tests skip the menu and use SeatPlanStore
 * directly, once with a bad stored value and once before a match starts.
 */
using Ludo.Engine;
using Ludo.Engine.Logging;
using Ludo.Engine.Storage;
using Ludo.Engine.Ui;
using Ludo.Game.Scenes;
using Ludo.Game.Seats;
using Ludo.Game.Tests.Shell;
using Ludo.Game.Turns;
using Ludo.Rules;

namespace Ludo.Game.Tests.Seats;

public class SeatChooserTests
{
    /// <summary>
    /// Captions come in turn order, Blue, Green, Yellow, Red, so index 1 is Green in the expected
    /// arrays.
    /// </summary>
    private static string[] Captions(MenuRig rig) =>
        [.. ColourKey.TurnOrder.Select(c => rig.World.Find("Seat_" + c.Key())!.GetComponent<Button>()!.Caption!.Text)];

    private static void OpenChooser(MenuRig rig) => UiTap.Tap(rig.World, "SeatsButton");

    [Fact]
    public void TheFirstLaunchSeatsAPersonAtGreenAndTheComputerAtEasyElsewhere()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        OpenChooser(rig);

        Assert.Equal(["Computer · Easy", "Person", "Computer · Easy", "Computer · Easy"], Captions(rig));
    }

    [Theory]
    [InlineData(1, "Computer · Normal")]
    [InlineData(2, "Computer · Hard")]
    [InlineData(3, "Person")]
    // A double click quicker than a frame is two steps, not one.
    public void SeveralTapsOnASeatWithinOneFrameStepOncePerTap(int taps, string caption)
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        OpenChooser(rig);

        // Blue starts at Easy, so one tap gives Normal, two give Hard and three wrap round to
        // Person.
        UiTap.TapWithinOneFrame(rig.World, "Seat_Blue", taps);

        Assert.Equal([caption, "Person", "Computer · Easy", "Computer · Easy"], Captions(rig));
    }

    [Fact]
    public void TappingASeatStepsThroughTheChoicesAndTheLastChoiceIsBackAtTheNextLaunch()
    {
        using var folder = new TempFolder();
        var first = new MenuRig(folder.Path);
        OpenChooser(first);
        UiTap.Tap(first.World, "Seat_Blue");
        UiTap.Tap(first.World, "Seat_Blue");
        UiTap.Tap(first.World, "Seat_Blue");
        UiTap.Tap(first.World, "Seat_Yellow");
        Assert.Equal(["Person", "Person", "Computer · Normal", "Computer · Easy"], Captions(first));
        UiTap.Tap(first.World, "SeatCloseButton");
        // The closed panel is inactive and a lookup by name would not find it, so it is picked
        // from all objects.
        Assert.False(first.World.AllObjects().Single(o => o.Name == SeatPanelBuilder.PanelName).ActiveSelf);

        var next = new MenuRig(folder.Path);
        OpenChooser(next);

        Assert.Equal(["Person", "Person", "Computer · Normal", "Computer · Easy"], Captions(next));
        Assert.Equal("Normal", next.World.Prefs.GetString(SeatPlanStore.KeyOf(Colour.Yellow)));
    }

    [Fact]
    public void WhileTheChooserIsOpenItLiesOverTheMainCardAndATapThereStartsNothing()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        OpenChooser(rig);

        UiTap.Tap(rig.World, "Start2");
        // Half a second is far longer than the menu needs to load a match, so a tap that got
        // through would have built the scene and set SeatsSeenByMatch.
        rig.World.Advance(0.5);

        Assert.Null(rig.SeatsSeenByMatch);
        Assert.Equal("Menu", rig.World.ActiveSceneName);
    }

    [Fact]
    public void AStoredValueThatNamesNobodyKeepsTheDefaultSaysSoAndStaysStored()
    {
        var world = new World(new Ludo.Engine.Scenes.SceneCatalog());
        var sink = new MemoryLogSink();
        world.Log.AddSink(sink);
        var prefs = Prefs.InMemory();
        prefs.SetString(SeatPlanStore.KeyOf(Colour.Red), "Wizard");
        prefs.SetString(SeatPlanStore.KeyOf(Colour.Blue), "Hard");

        var plan = SeatPlanStore.Load(prefs, world.Log);

        // Blue's valid entry still applies although Red's is unreadable: one bad value costs only
        // its own seat.
        Assert.Equal(SeatPlan.Default.With(Colour.Blue, SeatOccupant.Computer(ComputerLevel.Hard)), plan);
        Assert.Contains(sink.Texts, t => t.Contains("'Seat.Red' is 'Wizard'"));
        Assert.Equal("Wizard", prefs.GetString(SeatPlanStore.KeyOf(Colour.Red)));
    }

    [Fact]
    public void AMatchOpenedFromTheCommandLineSeatsWhoTheChooserLastChose()
    {
        var world = new World(GameScenes.CreateCatalog());
        // The plan must be saved before the match starts, since StartOfflineMatch is given only
        // the seat count and the people can come only from the preferences.
        SeatPlanStore.Save(world.Prefs, SeatPlan.OnePerson(Colour.Yellow).With(Colour.Red, SeatOccupant.Person));

        GameScenes.StartOfflineMatch(world, 4);
        world.Advance(0.1);

        var flow = world.FindComponent<OfflineFlowManager>()!;
        Assert.Equal([false, false, true, true], ColourKey.TurnOrder.Select(c => flow.IsPersonSeat(c.Key())));
        // Blue opens the match as a computer seat, so the text names the colour and not a player
        // number.
        Assert.Equal("Blue's turn", flow.turnText!.Text);
    }
}
