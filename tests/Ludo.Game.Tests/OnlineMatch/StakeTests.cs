/*
 * Drives the match manager's stake through bidCounter and reads it back from bidAmout, the stored
 * skill and the labels. Menu loads a catalog with one scene, and BuildMenu runs on each load,
 * which is how the reload test gets a second manager next to the kept one. The wait clock's text
 * is checked separately, without a world.
 */
using Ludo.Engine;
using Ludo.Engine.Ui;
using Ludo.Game.Online;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>The menu's stake: steps between 500 and 4000 that do not wrap, kept as "skill", shown on the stake labels
/// whose grandparent is shown; a new instance starts at 500 whatever the one before left.</summary>
public sealed class StakeTests
{
    /// <summary>
    /// The stakes are 500, 1000, 2000 and 4000, and a step past either end changes nothing: up,
    /// down, down, down gives 1000, 500, 500, 500. The empty case shows that skill is already
    /// stored before any step.
    /// </summary>
    [Theory]
    [InlineData(new bool[] { }, 500)]
    [InlineData(new[] { false }, 500)]
    [InlineData(new[] { true }, 1000)]
    [InlineData(new[] { true, true }, 2000)]
    [InlineData(new[] { true, true, true }, 4000)]
    [InlineData(new[] { true, true, true, true }, 4000)]
    [InlineData(new[] { true, true, true, false }, 2000)]
    [InlineData(new[] { true, false, false, false }, 500)]
    public void StepsGoUpAndDownWithoutWrappingAndKeepTheStakeAsSkill(bool[] steps, int stake)
    {
        var (world, manager, _, _) = Menu();

        foreach (var add in steps) manager.bidCounter(add);

        Assert.Equal(stake, manager.bidAmout);
        Assert.Equal(stake, world.Prefs.GetInt(StakePrefsKeys.Skill));
    }

    [Fact]
    public void OnlyLabelsWhoseGrandparentIsShownShowTheStake()
    {
        var (_, manager, shown, hidden) = Menu();

        manager.bidCounter(true);

        Assert.Equal("1000", shown.Text);
        // This is the text BuildMenu wrote, left untouched by the step.
        Assert.Equal("500", hidden.Text);
    }

    [Fact]
    public void ANewInstanceStartsAt500AndTheOlderKeptOneGoes()
    {
        var (world, older, _, _) = Menu();
        older.bidCounter(true);
        older.bidCounter(true);
        Assert.Equal(2000, world.Prefs.GetInt(StakePrefsKeys.Skill));

        // Loading in the same world keeps its prefs, so the 2000 is still stored when the new
        // manager starts and has to be overwritten with 500.
        world.LoadScene("Menu");
        world.Tick(0.1f);
        world.Tick(0.1f);

        var only = Assert.Single(world.FindComponents<MatchMakingManger>());
        Assert.NotSame(older, only);
        Assert.True(older.Owner.IsDestroyed);
        Assert.Equal(500, only.bidAmout);
        Assert.Equal(500, world.Prefs.GetInt(StakePrefsKeys.Skill));
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 3599.5 stays at 59:59; minutes run past 59 without hours,
    /// so 6000 / 60 gives 100:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(9.99f, "00:09")]
    [InlineData(61f, "01:01")]
    [InlineData(3599.5f, "59:59")]
    [InlineData(6000f, "100:00")]
    public void TheWaitClockShowsMinutesAndSeconds(float seconds, string shown) => Assert.Equal(shown, WaitClock.Text(seconds));

    // A menu of its own: the match manager with two stake labels, one under a shown grandparent and one under a hidden one.
    private static (World World, MatchMakingManger Manager, Label Shown, Label Hidden) Menu()
    {
        var catalog = new Ludo.Engine.Scenes.SceneCatalog().Add("Menu", BuildMenu);
        var world = new World(catalog);
        world.LoadScene("Menu");
        world.Tick(0.1f);
        world.Tick(0.1f);
        var manager = world.FindComponent<MatchMakingManger>()!;
        return (world, manager, manager.bidText[0], manager.bidText[1]);
    }

    private static void BuildMenu(World world)
    {
        var manager = world.CreateObject(MatchMakingManger.ObjectName).AddComponent<MatchMakingManger>();
        var open = world.CreateObject("OpenPanel");
        var closed = world.CreateObject("ClosedPanel");
        closed.SetActive(false);
        // The order matters: Menu returns bidText[0] as the shown label and bidText[1] as the
        // hidden one. The row in between makes the panel the label's grandparent.
        foreach (var panel in new[] { open, closed })
        {
            var row = world.CreateObject("StakeRow", panel);
            var label = world.CreateObject("Stake", row).AddComponent<Label>();
            label.Text = "500";
            manager.bidText.Add(label);
        }
    }
}
