/*
 * Runs real four-seat matches past the one-second mark at which ChangeGotiMesh picks a model, then
 * checks what the figures wear. The model comes from the stored preference or from a scripted
 * account backend that a test assigns to accountDetails before time runs. Local builds the match,
 * and AssertOnlyDressed and AssertAllDefault check all sixteen figures, so a change to the wrong
 * seat is caught as well.
 */
using Ludo.Game.Board;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

/// <summary>ChangeGotiMesh on the real match scene: one second after the start the local seat's four figures put on
/// the model the account has in use, and every other seat keeps its default models.</summary>
public class GotiModelDressingTests
{
    // A match where nobody acts by itself, the local seat is the human seat and the settings hold the model.
    private static MatchFixture Local(string colour, int? storedModel = null, Action<ChangeGotiMesh>? dress = null) =>
        new(4, human: colour, configure: f =>
        {
            f.ai = false;
            // The backend has to be in place before the match runs, because it is asked once, a
            // second after the start.
            if (dress != null) dress(f.World.Find("ChangeGotiMesh")!.GetComponent<ChangeGotiMesh>()!);
        }, prepare: w =>
        {
            // The pattern tests for null and not for zero, so model 0 is written too, while null
            // leaves the key unset.
            if (storedModel is { } m) w.Prefs.SetInt(GotiModelPreference.PrefKey, m);
        });

    /// <summary>
    /// Expects four figures of the local colour to wear the model and the other twelve to keep
    /// "Model". The figures must wear copies that match the template part for part, never the
    /// template itself.
    /// </summary>
    private static void AssertOnlyDressed(MatchFixture match, string local, int model)
    {
        var dresser = match.Dresser();
        var c = Array.IndexOf(GotiDressing.Colours, local);
        foreach (var colour in GotiDressing.Colours)
        {
            var figures = match.Board.Players[colour].goties.Select(g => g.character).ToArray();
            var expected = colour == local ? GotiDressing.ModelNames[model] : "Model";
            Assert.All(figures, f => Assert.Equal([expected], GotiDressing.Worn(f)));
        }
        // allGoti holds the default models in blocks of four, in the order of
        // GotiDressing.Colours. For Green, c is 2, so entries 8 to 11 must be hidden and the rest
        // shown.
        for (var i = 0; i < 16; i++) Assert.Equal(i / 4 != c, dresser.allGoti[i].ActiveSelf);
        var template = dresser.Templates(model)[c];
        foreach (var figure in dresser.gotiesList)
        {
            var copy = figure.FindChild(GotiDressing.ModelNames[model])!;
            Assert.NotSame(template, copy);
            Assert.True(copy.ActiveInHierarchy);
            Assert.Equal(GotiDressing.Parts(template), GotiDressing.Parts(copy));
            // The pose component must point at the new copy, not at the hidden default model.
            Assert.Same(copy, figure.GetComponent<GotiPose>()!.model);
        }
    }

    /// <summary>
    /// Checks both sides of the swap: the default models are still active, and no other model is
    /// shown beside them.
    /// </summary>
    private static void AssertAllDefault(MatchFixture match)
    {
        Assert.All(match.Dresser().allGoti, m => Assert.True(m.ActiveSelf));
        foreach (var colour in GotiDressing.Colours)
            Assert.All(match.Board.Players[colour].goties, g => Assert.Equal(["Model"], GotiDressing.Worn(g.character)));
    }

    [Fact]
    public void LocalGreenWithModelTwoWearsTheMageAndTheOthersKeepTheirDefaults()
    {
        var backend = ScriptedAccountDetails.WithModel("2");
        var match = Local("Green", dress: d => d.accountDetails = backend);

        match.Run(1.1);

        // One request and no more, although the match ran on past the moment of asking.
        Assert.Equal(1, backend.Requests);
        Assert.Equal("Green", match.Dresser().gameFlowManager!.myPlayerColor);
        Assert.Equal(match.Board.greenGoties, match.Dresser().gotiesList);
        AssertOnlyDressed(match, "Green", 2);
    }

    [Theory]
    [InlineData("Blue", 0)]
    [InlineData("Yellow", 1)]
    [InlineData("Green", 2)]
    [InlineData("Red", 3)]
    public void TheOfflineHumanSeatWearsTheModelOfTheSettings(string colour, int model)
    {
        var match = Local(colour, storedModel: model);

        // 0.9 seconds is just before the change and 1.1 just after, which pins it to the
        // one-second mark.
        match.Run(0.9);
        AssertAllDefault(match);
        match.Run(0.2);

        AssertOnlyDressed(match, colour, model);
    }

    [Fact]
    public void WithNothingStoredTheHumanSeatStillTradesItsDefaultsForModelZero()
    {
        var match = Local("Red");

        match.Run(1.1);

        // Model 0 is a model of its own, "Footman0", and differs from the default "Model", so an
        // unset preference still causes a swap.
        AssertOnlyDressed(match, "Red", 0);
    }

    /// <summary>
    /// 4 and -1 lie just outside the range 0 to 3, and "two" and the empty text are not numbers.
    /// Null stands for a reply that has no slot 3 at all.
    /// </summary>
    [Theory]
    [InlineData("4")]
    [InlineData("-1")]
    [InlineData("two")]
    [InlineData("")]
    [InlineData(null)]
    public void AReplyWithoutAModelFromZeroToThreeChangesNothing(string? slot3)
    {
        var backend = slot3 == null
            ? new ScriptedAccountDetails(new AccountDetailsReply(new Dictionary<string, string> { ["1"] = "500" }))
            : ScriptedAccountDetails.WithModel(slot3);
        var match = Local("Green", dress: d => d.accountDetails = backend);

        match.Run(1.5);

        // Shows that the backend was really asked, so the unchanged figures are due to its answer
        // and not to a missing request.
        Assert.Equal(1, backend.Requests);
        AssertAllDefault(match);
    }

    [Fact]
    public void ABackendErrorChangesNothing()
    {
        var backend = new ScriptedAccountDetails(AccountDetailsReply.Failed("not signed in"));
        var match = Local("Blue", dress: d => d.accountDetails = backend);

        match.Run(1.5);

        Assert.Equal(1, backend.Requests);
        AssertAllDefault(match);
        Assert.Contains(match.Log.Texts, t => t.Contains("not signed in", StringComparison.Ordinal));
    }

    [Fact]
    public void AColourNotKnownOneSecondAfterTheStartLeavesTheDefaults()
    {
        var backend = ScriptedAccountDetails.WithModel("2");
        var match = Local("", dress: d => d.accountDetails = backend);

        match.Run(1.2);
        // The colour arrives 0.2 seconds too late. Two more seconds without a request show that
        // the choice is not tried again.
        match.Flow.humanPlayerColor = "Green";
        match.Run(2);

        Assert.Equal(0, backend.Requests);
        AssertAllDefault(match);
    }

    [Fact]
    public void TheChoiceIsReadOncePerMatch()
    {
        var match = Local("Yellow", storedModel: 1);
        match.Run(1.1);
        // Changed after the figures were dressed; if the preference were read again, they would
        // turn from model 1 to model 3.
        match.World.Prefs.SetInt(GotiModelPreference.PrefKey, 3);

        match.Run(3);

        AssertOnlyDressed(match, "Yellow", 1);
    }

    [Theory]
    [InlineData(4, "Green")]
    [InlineData(-1, "Green")]
    [InlineData(2, "Purple")]
    [InlineData(2, null)]
    public void DressingAnUnknownModelOrColourIsRefusedAndChangesNothing(int model, string? colour)
    {
        // With no human colour, the match dresses nobody by itself, so any change would come from
        // the direct call below.
        var match = Local("");
        var dresser = match.Dresser();

        // Green's real figures are passed in all four cases, so the refusal rests on the model or
        // the colour and not on the list.
        Assert.False(dresser.Dress(colour, model, match.Board.greenGoties));

        AssertAllDefault(match);
    }
}
