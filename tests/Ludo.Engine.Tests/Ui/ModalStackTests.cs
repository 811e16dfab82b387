/*
 * Checks the stack of modal panels: which panel gets the pointer and Escape, and what still
 * reaches the game beneath. TwoPanels builds the shared scene, with one button in the open and two
 * hidden panels that each hold a button, plus a GameProbe that counts what gets through. The tests
 * open and close panels through Ui().Modals, then send the same taps or Escape presses and compare
 * the click log and the probe's counters. The panels overlap nothing of each other's buttons, so
 * the log tells which layer answered.
 */
using Ludo.Engine.Input;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

public class ModalStackTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Game code that reacts to Escape and to taps on the board, as the back key and the board do.</summary>
    private sealed class GameProbe : Behaviour
    {
        public int Escapes;
        public int BoardTaps;

        protected override void OnFrame()
        {
            if (World.Input.WentDown(Key.Escape)) Escapes++;
            // A tap counts for the board on release, and only if the pointer is not over the UI,
            // so a blocked tap must still be reported as over the UI.
            if (World.Input.PrimaryReleased && !World.Input.PointerOverUi) BoardTaps++;
        }
    }

    /// <summary>
    /// Clicks is the same list that the buttons' actions write to, so a test can clear it between
    /// rounds of taps.
    /// </summary>
    private sealed record Rig(World World, List<string> Clicks, GameProbe Game, SceneObject First, SceneObject Second);

    // A button at the top left (x 0..200, y 0..100: input y 620..720) under two panels: the first covers the window with
    // its own button at the centre, the second is a small card at the top right with a button (input x 1080..1280).
    private static Rig TwoPanels()
    {
        var world = new World();
        var clicks = new List<string>();
        UiFactory.Button(world, null, "under", UiPlace.At(UiAnchor.TopLeft, 0, 0, 200, 100), "Under", Rgba.White, () => clicks.Add("under"));
        var first = UiFactory.Node(world, null, "first", UiPlace.Fill());
        UiFactory.Button(world, first, "firstButton", UiPlace.Centred(200, 100), "First", Rgba.White, () => clicks.Add("first"));
        var second = UiFactory.Node(world, null, "second", UiPlace.At(UiAnchor.TopRight, 0, 0, 200, 100));
        UiFactory.Button(world, second, "secondButton", UiPlace.Fill(), "Second", Rgba.White, () => clicks.Add("second"));
        // Both panels start hidden, so it is Open that has to show them.
        first.SetActive(false);
        second.SetActive(false);
        var game = world.CreateObject("game").AddComponent<GameProbe>();
        return new Rig(world, clicks, game, first, second);
    }

    /// <summary>
    /// A whole press and release, one frame each, so that the next call counts as a new press.
    /// </summary>
    private static void Escape(World world)
    {
        world.Input.SetKey(Key.Escape, true);
        world.Tick(Frame);
        world.Input.SetKey(Key.Escape, false);
        world.Tick(Frame);
    }

    /// <summary>
    /// The points are, in order, the open button, the centre where the first panel's button is, the
    /// second panel's button, and a spot with no button at all.
    /// </summary>
    private static void TapEverywhere(World world)
    {
        world.Tap(100, 670);
        world.Tap(640, 360);
        world.Tap(1180, 670);
        world.Tap(640, 100);
    }

    [Fact]
    public void OnlyTheTopmostPanelTakesThePointerAndNothingUnderItSeesATap()
    {
        var rig = TwoPanels();
        var modals = rig.World.Ui().Modals;
        TapEverywhere(rig.World);
        Assert.Equal(["under"], rig.Clicks);
        // With both panels hidden, three of the four taps land on the board; the other hits the
        // "under" button.
        Assert.Equal(3, rig.Game.BoardTaps);

        modals.Open(rig.First);
        modals.Open(rig.Second);
        rig.Clicks.Clear();
        TapEverywhere(rig.World);
        Assert.Equal(["second"], rig.Clicks);

        Assert.True(modals.Close(rig.Second));
        rig.Clicks.Clear();
        TapEverywhere(rig.World);
        Assert.Equal(["first"], rig.Clicks);
        // The count is still 3 after eight more taps, so an open panel also blocks those that miss
        // its own button.
        Assert.Equal(3, rig.Game.BoardTaps);
    }

    [Fact]
    public void EscapeClosesTheTopmostPanelFirstAndReachesTheGameOnlyWhenNoneIsOpen()
    {
        var rig = TwoPanels();
        var modals = rig.World.Ui().Modals;
        modals.Open(rig.First);
        modals.Open(rig.Second);

        Escape(rig.World);
        // The first Escape hides the second panel and leaves the first one open, and the game does
        // not see the key.
        Assert.Equal((false, true, 0), (rig.Second.ActiveSelf, rig.First.ActiveSelf, rig.Game.Escapes));
        Assert.Equal(rig.First, modals.Top);
        Escape(rig.World);
        Assert.Equal((false, 0, 0), (rig.First.ActiveSelf, modals.Count, rig.Game.Escapes));
        Escape(rig.World);
        Assert.Equal(1, rig.Game.Escapes);
    }

    [Fact]
    public void OpeningAnOpenPanelAgainPutsItBackOnTop()
    {
        var rig = TwoPanels();
        var modals = rig.World.Ui().Modals;
        modals.Open(rig.First);
        modals.Open(rig.Second);
        modals.Open(rig.First);

        // The count stays at 2: reopening moves the existing entry and does not add another.
        Assert.Equal((rig.First, 2), (modals.Top, modals.Count));
        rig.World.Tap(640, 360);
        Assert.Equal(["first"], rig.Clicks);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void EscapeRunsTheCloseActionWhichMayKeepThePanelOpen(bool actionHides, bool staysOpen)
    {
        var rig = TwoPanels();
        var modals = rig.World.Ui().Modals;
        var asked = 0;
        // A close action takes the place of the automatic hiding. Escape runs it once, and the
        // panel leaves the stack if the action hid it; otherwise it stays open, and the key is
        // still kept from the game.
        modals.Open(rig.First, () =>
        {
            asked++;
            if (actionHides) rig.First.SetActive(false);
        });

        Escape(rig.World);

        Assert.Equal((1, staysOpen, staysOpen), (asked, rig.First.ActiveSelf, modals.IsOpen(rig.First)));
        Assert.Equal(0, rig.Game.Escapes);
    }

    [Fact]
    public void APanelThatDoesNotHoldThePointerTakesOnlyEscapeUntilAHoldingPanelOpensOverIt()
    {
        var rig = TwoPanels();
        var modals = rig.World.Ui().Modals;
        modals.Open(rig.Second, holdsPointer: false);

        TapEverywhere(rig.World);
        // The "under" button works again because this panel does not hold the pointer, and the
        // centre and the bare spot reach the board, giving 2 taps.
        Assert.Equal(["under", "second"], rig.Clicks);
        Assert.Equal(2, rig.Game.BoardTaps);

        modals.Open(rig.First);
        rig.Clicks.Clear();
        TapEverywhere(rig.World);
        // The first panel now blocks the second one's button as well, although the second comes
        // later in the tree, so stack order decides.
        Assert.Equal(["first"], rig.Clicks);
        Assert.Equal(2, rig.Game.BoardTaps);

        Escape(rig.World);
        Escape(rig.World);
        // Both presses were used up, one per panel; not holding the pointer does not stop a panel
        // from taking Escape.
        Assert.Equal((false, false, 0), (rig.First.ActiveSelf, rig.Second.ActiveSelf, rig.Game.Escapes));
    }

    [Fact]
    public void APanelHiddenOrDestroyedByOtherCodeLeavesTheStack()
    {
        var rig = TwoPanels();
        var modals = rig.World.Ui().Modals;
        modals.Open(rig.First);
        modals.Open(rig.Second);

        rig.Second.SetActive(false);
        // Top is right at once, with no frame in between, after the panel was hidden without going
        // through the stack.
        Assert.Equal(rig.First, modals.Top);
        rig.World.Destroy(rig.First);
        rig.World.Tick(Frame);

        Assert.Equal((null, 0), (modals.Top, modals.Count));
        // Closing with nothing open is answered with false, whereas opening a destroyed panel
        // throws.
        Assert.False(modals.CloseTop());
        Assert.Throws<InvalidOperationException>(() => modals.Open(rig.First));
        // The button under the panels answers again, so the destroyed panel no longer holds the
        // pointer.
        rig.World.Tap(100, 670);
        Assert.Equal(["under"], rig.Clicks);
    }

    [Fact]
    public void AFieldUnderAnOpenPanelLosesTheKeyboard()
    {
        var rig = TwoPanels();
        var field = UiFactory.TextField(rig.World, null, "name", UiPlace.At(UiAnchor.BottomLeft, 0, 0, 300, 60));
        // The field sits at the bottom left, covering pointer y 0 to 60, so this tap focuses it.
        rig.World.Tap(100, 30);
        Assert.True(field.IsFocused);

        rig.World.Ui().Modals.Open(rig.First);
        // The text is typed after the panel opens and must not reach the field, which has lost its
        // focus by then.
        rig.World.Type("x");

        Assert.Equal(("", false), (field.Text, field.IsFocused));
    }
}
