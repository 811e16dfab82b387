/*
 * Checks that DetrminTimer, given a seat's colour name, leaves only the timer at that seat's HUD
 * index showing, and that a string matching no colour, wrong case included, leaves the shown timer
 * as it was.
 */
namespace Ludo.Game.Tests.Hud;

public sealed class TimerSwitchTests
{
    [Fact]
    public void OnlyBluesTimerShowsAtTheStart()
    {
        var rig = new HudRig();

        Assert.Equal([2], rig.ShownTimers());
        Assert.Equal("Timer_Blue", rig.Hud.Timers[2].Name);
    }

    [Theory]
    [InlineData("Green", 0)]
    [InlineData("Yellow", 1)]
    [InlineData("Blue", 2)]
    [InlineData("Red", 3)]
    public void ATurnShowsOnlyThatSeatsTimer(string colour, int hudIndex)
    {
        var rig = new HudRig();
        // Red goes first so that the other rows prove a switch; the Red row repeats the same call.
        rig.Ui.DetrminTimer("Red");

        rig.Ui.DetrminTimer(colour);

        Assert.Equal([hudIndex], rig.ShownTimers());
        Assert.Equal("Timer_" + colour, rig.Hud.Timers[hudIndex].Name);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yellow")]
    [InlineData("Purple")]
    public void AStringThatIsNoColourChangesNothing(string notAColour)
    {
        var rig = new HudRig();
        // Yellow, not the opening Blue, so a fall back to the start would show.
        rig.Ui.DetrminTimer("Yellow");

        rig.Ui.DetrminTimer(notAColour);

        Assert.Equal([1], rig.ShownTimers());
    }
}
