using System.Numerics;
using Ludo.Engine.Input;
using Ludo.Engine.Projection;
using Ludo.Engine.Rendering;
using Ludo.Game.Board;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

/// <summary>On a person's turn the movable goties have a ring in the seat's colour, and the pointer over one shows
/// where it would land.</summary>
public class MoveMarkerTests
{
    private static bool Ringed(MatchFixture match, string colour, int index) =>
        match.Goti(colour, index).character.GetComponent<GotiPose>()!.glow!.ActiveSelf;

    private static string[] RingedGoties(MatchFixture match) =>
        [.. match.Board.Players.Values.SelectMany(p => p.goties).Where(g => Ringed(match, g.color, g.index)).Select(g => g.ToString())];

    // The human Green has goties out on 30 and 40 and two in base; it rolls a 3, which only the two out can use.
    private static MatchFixture GreenChoosesWithAThree()
    {
        var match = new MatchFixture(2, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        match.Put("Green", 0, 30);
        match.Put("Green", 1, 40);
        Assert.True(match.RunUntilTurnOf("Green", 5));
        match.RollForced(3);
        match.Tick();
        return match;
    }

    private static void PointAt(MatchFixture match, Vector3 worldPoint)
    {
        var screen = match.World.MainProjection()!.WorldToScreen(worldPoint);
        match.World.Input.SetPointer(new Vector2(screen.X, screen.Y));
        match.Tick();
    }

    [Fact]
    public void ExactlyTheMovableGotiesOfThePersonOnTurnHaveARingInTheSeatsColour()
    {
        var match = GreenChoosesWithAThree();

        Assert.Equal(["Green_0", "Green_1"], RingedGoties(match));
        var ring = match.Goti("Green", 0).character.GetComponent<GotiPose>()!.glow!.GetComponent<MeshRenderer>()!;
        var green = Palette.Green.Shade(1.2f);
        Assert.Equal((green.R, green.G, green.B), (ring.Color.R, ring.Color.G, ring.Color.B));

        // Tapping one moves it; the rings go with the choice.
        match.Press(Key.Digit1);
        Assert.True(match.Board.gotiIsMoving);
        match.Tick();
        Assert.Empty(RingedGoties(match));
    }

    [Fact]
    public void AComputerSeatsMovableGotiesHaveNoRing()
    {
        // The computer Blue has a goti out and rolls a 3; it thinks before it moves, with its goti bouncing but unringed.
        var match = new MatchFixture(2, human: "Green", configure: f => (f.forcedice, f.overrideDice, f.aiThinkTime) = (true, 3, 0));
        match.Put("Blue", 0, 20);
        Assert.True(match.RunUntil(() => match.Rolls.Count == 1, 5));
        match.Tick();

        Assert.Equal(Ludo.Rules.MatchPhase.Choosing, match.Flow.Match!.Phase);
        Assert.Equal("Select_Me", match.Goti("Blue", 0).character.GetComponent<Ludo.Engine.Animation.AnimationStates>()!.Current);
        Assert.Empty(RingedGoties(match));
    }

    [Fact]
    public void ThePointerOverAMovableGotiPreviewsItsLandingSquare()
    {
        var match = GreenChoosesWithAThree();
        var preview = match.Board.Owner.GetComponent<LandingPreview>()!;
        var marker = preview.markers[0];

        PointAt(match, match.Goti("Green", 1).character.Transform.Position);

        Assert.Same(match.Goti("Green", 1), preview.Previewed);
        Assert.True(marker.ActiveSelf);
        var landing = match.Board.spotIndexTo3dPosition(43);
        Assert.True(Vector2.Distance(new(landing.X, landing.Z), new(marker.Transform.Position.X, marker.Transform.Position.Z)) < 1e-3f);
        Assert.True(marker.Transform.Position.Y < landing.Y - 1);
        Assert.False(preview.markers[1].ActiveSelf);

        // Over a goti in base, which cannot use the 3, or over bare board, nothing is previewed.
        PointAt(match, match.Goti("Green", 2).character.Transform.Position);
        Assert.Null(preview.Previewed);
        Assert.False(marker.ActiveSelf);
        PointAt(match, match.Board.spotIndexTo3dPosition(5));
        Assert.False(marker.ActiveSelf);

        // Over the HUD the board is not looked at.
        PointAt(match, match.Goti("Green", 1).character.Transform.Position);
        Assert.True(marker.ActiveSelf);
        match.World.Input.PointerOverUi = true;
        match.Tick();
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void AGotiWithTwoValuesPreviewsBothSquaresAndOutOfBaseItsStartSquare()
    {
        // Green rolls 6 then 2: Green_0 on 30 can land on 36 or 32; Green_2 in base can come out on its start square.
        var match = new MatchFixture(2, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        match.Put("Green", 0, 30);
        Assert.True(match.RunUntilTurnOf("Green", 5));
        match.RollForced(6, 2);
        match.Tick();
        var preview = match.Board.Owner.GetComponent<LandingPreview>()!;

        PointAt(match, match.Goti("Green", 0).character.Transform.Position);
        Assert.Equal([36, 32], ShownSpots(match, preview));

        PointAt(match, match.Goti("Green", 2).character.Transform.Position);
        Assert.Equal([match.Goti("Green", 2).startPosition], ShownSpots(match, preview));
    }

    // The spots under the shown markers, found back from their places.
    private static int[] ShownSpots(MatchFixture match, LandingPreview preview) =>
        [.. preview.markers.Where(m => m.ActiveSelf).Select(m => Enumerable.Range(0, match.Board.sharedSpots.Length).First(s =>
        {
            var p = match.Board.spotIndexTo3dPosition(s);
            return Vector2.Distance(new(p.X, p.Z), new(m.Transform.Position.X, m.Transform.Position.Z)) < 1e-3f;
        }))];
}
