/*
 * Checks the stored goti model number from both ends: the menu button that writes it and the match
 * that reads it. The button test keeps its prefs in a temporary folder, so a second MenuRig on the
 * same folder plays the next launch. The other tests start a match with a value that names no
 * model, and expect a warning that quotes it, the value left in place and figures wearing
 * Footman0.
 */
using Ludo.Engine.Logging;
using Ludo.Engine.Storage;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Tests.Shell;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

/// <summary>The settings' goti model button steps through the four models and keeps the choice under "gotiModel".</summary>
public class GotiModelSettingTests
{
    [Fact]
    public void TheButtonCyclesTheFourModelsStoresThemAndIsBackAtTheNextLaunch()
    {
        using var folder = new TempFolder();
        var first = new MenuRig(folder.Path);
        UiTap.Tap(first.World, "SettingsButton");
        var caption = first.World.Find("GotiModelButton")!.GetComponent<Button>()!.Caption!;
        Assert.Equal("Goti: Footman", caption.Text);

        var seen = new List<(string, int)>();
        for (var i = 0; i < 4; i++)
        {
            UiTap.Tap(first.World, "GotiModelButton");
            // The fallback of -1 is no model number, so a key that was never written cannot pass
            // for a choice.
            seen.Add((caption.Text, first.World.Prefs.GetInt(GotiModelPreference.PrefKey, -1)));
        }

        Assert.Equal([("Goti: Worker", 1), ("Goti: Mage", 2), ("Goti: Knight", 3), ("Goti: Footman", 0)], seen);
        // A fifth tap goes from 0 on to 1, so a launch that ignored the stored value and showed
        // Footman would be noticed.
        UiTap.Tap(first.World, "GotiModelButton");
        // The file is read while the first menu is still open: the tap itself must have written
        // it.
        var stored = Prefs.Load(Path.Combine(folder.Path, "prefs.json"), first.World.Log);
        Assert.Equal(1, stored.GetInt(GotiModelPreference.PrefKey, -1));
        var next = new MenuRig(folder.Path);
        UiTap.Tap(next.World, "SettingsButton");
        Assert.Equal("Goti: Worker", next.World.Find("GotiModelButton")!.GetComponent<Button>()!.Caption!.Text);
    }

    /// <summary>
    /// The valid numbers are 0 to 3, so the two cases lie just outside, one at each end.
    /// </summary>
    [Theory]
    [InlineData(4, "'4'")]
    [InlineData(-1, "'-1'")]
    public void AStoredNumberThatIsNoModelIsReportedKeptAndWornAsModelZero(int stored, string shown)
    {
        var match = new MatchFixture(4, human: "Blue", configure: f => f.ai = false, prepare: w => w.Prefs.SetInt(GotiModelPreference.PrefKey, stored));

        match.Run(1.1);

        Assert.Contains(match.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(shown, StringComparison.Ordinal));
        Assert.Equal(stored, match.World.Prefs.GetInt(GotiModelPreference.PrefKey));
        Assert.All(match.Board.blueGoties, f => Assert.Equal(["Footman0"], GotiDressing.Worn(f)));
    }

    [Fact]
    public void AStoredTextIsReportedKeptAndWornAsModelZero()
    {
        var match = new MatchFixture(4, human: "Green", configure: f => f.ai = false, prepare: w => w.Prefs.SetString(GotiModelPreference.PrefKey, "Knight"));

        match.Run(1.1);

        Assert.Contains(match.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("'Knight'", StringComparison.Ordinal));
        Assert.Equal("Knight", match.World.Prefs.GetString(GotiModelPreference.PrefKey));
        Assert.All(match.Board.greenGoties, f => Assert.Equal(["Footman0"], GotiDressing.Worn(f)));
    }
}
