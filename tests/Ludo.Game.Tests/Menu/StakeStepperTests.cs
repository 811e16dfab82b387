using Ludo.Game.Online;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Menu;

/// <summary>The menu's stake stepper, pressed as a player does: its label and the kept "skill" follow each step, and
/// the ends do not wrap.</summary>
public sealed class StakeStepperTests
{
    [Fact]
    public async Task TheStakeButtonsStepThroughTheStakesAndStopAtTheEnds()
    {
        await using var server = await TestServer.StartAsync();
        using var menu = await SignedInMenu.StartAsync(server, "hal8");
        (string Button, int Stake)[] steps =
        [
            ("StakeDown", 500), ("StakeUp", 1000), ("StakeUp", 2000), ("StakeUp", 4000), ("StakeUp", 4000), ("StakeDown", 2000),
            ("StakeDown", 1000), ("StakeDown", 500), ("StakeDown", 500),
        ];
        Assert.Equal(("500", 500), (menu.Text("StakeText"), menu.World.Prefs.GetInt(StakePrefsKeys.Skill)));

        foreach (var (button, stake) in steps)
        {
            menu.Tap(button);
            Assert.Equal(($"{stake}", stake, stake), (menu.Text("StakeText"), menu.World.Prefs.GetInt(StakePrefsKeys.Skill), menu.MatchMaker.bidAmout));
        }
    }
}
