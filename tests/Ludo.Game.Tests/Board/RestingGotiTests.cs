/*
 * Follows a goti's collider and physics body through a walk: the collider is off and the body not
 * kinematic on the way, and both are restored at the end. The first test plays through the match
 * flow, with forced rolls and taps on the figure, because a collider left off would only show at
 * the next tap. The second starts board.move directly on an idle match and stops halfway to look
 * at the walker, the goti it left behind and one standing elsewhere.
 */
using Ludo.Engine.Physics;
using Ludo.Game.Tests.Turns;
using Ludo.Rules;

namespace Ludo.Game.Tests.Board;

/// <summary>A walking goti lets go of its collider and its hold; at rest it is pickable and held again, and so are the
/// goties it left behind on its old spot.</summary>
public class RestingGotiTests
{
    private static Collider ColliderOf(MatchFixture match, string colour, int index) => match.Goti(colour, index).character.GetComponent<Collider>()!;

    private static PhysicsBody BodyOf(MatchFixture match, string colour, int index) => match.Goti(colour, index).character.GetComponent<PhysicsBody>()!;

    [Fact]
    public void AGotiThatHasWalkedOnceCanBeTappedAgainInALaterTurn()
    {
        // Every roll is a 3: the computer seats, all at home, pass at once; Blue has two goties that can use it, so it taps.
        var match = new MatchFixture(4, human: "Blue", configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        match.Put("Blue", 0, 5);
        match.Put("Blue", 1, 20);
        var blue = match.Goti("Blue", 0);

        match.RollForced(3);
        Assert.True(match.Flow.gotiMode);
        match.TapAt(blue.character.Transform.Position);
        Assert.True(match.Board.gotiIsMoving, "the first tap did not start a walk");
        Assert.False(ColliderOf(match, "Blue", 0).Enabled);
        Assert.True(match.RunUntil(() => !match.Board.gotiIsMoving, 3));
        Assert.Equal(8, blue.currentPosition);

        // Waiting for Red first makes sure the turn has left Blue, so the next wait finds a later
        // turn of Blue's and not the one just played.
        Assert.True(match.RunUntil(() => match.Flow.currentPlayerColor == "Red", 20));
        Assert.True(match.RunUntil(() => match.Flow.currentPlayerColor == "Blue" && match.Flow.diceMode, 20));
        match.RollForced(3);
        Assert.True(match.Flow.gotiMode);
        match.TapAt(blue.character.Transform.Position);

        Assert.True(match.Board.gotiIsMoving, "the tap in the later turn did not reach the goti");
        Assert.True(match.RunUntil(() => !match.Board.gotiIsMoving, 3));
        Assert.Equal(11, blue.currentPosition);
        Assert.Equal(20, match.Goti("Blue", 1).currentPosition);
        // The two walks join up, 5 + 3 = 8 and then 8 + 3 = 11, and no other move was recorded in
        // between.
        Assert.Equal([MatchEvent.Moved(Colour.Blue, 0, 0, 3, 5, 8), MatchEvent.Moved(Colour.Blue, 4, 0, 3, 8, 11)], match.Moves);
    }

    [Fact]
    public void GotiesLeftOnASpotAreReleasedDuringTheWalkAndHeldWhenItEnds()
    {
        var match = Placement.Idle();
        match.Put("Blue", 0, 5);
        // Put accepts the occupied spot 5 here, since it looks for an empty spot only where it has
        // to stop on the way, not at the end.
        match.Put("Blue", 1, 5);
        match.Put("Blue", 2, 20);
        Assert.True(BodyOf(match, "Blue", 0).IsKinematic);
        Assert.True(BodyOf(match, "Blue", 2).IsKinematic);

        match.Board.StartRoutine(match.Board.move(match.Goti("Blue", 1), 3));

        var walker = match.Goti("Blue", 1).character.Transform;
        // Spot 6 is the first of the three steps 6, 7 and 8, so the checks that follow see the
        // walk while it is still going on.
        Assert.True(match.RunUntil(() => System.Numerics.Vector3.Distance(walker.Position, match.Board.spotIndexTo3dPosition(6)) < 0.05f, 1));
        Assert.False(BodyOf(match, "Blue", 0).IsKinematic, "the goti left on spot 5 was not released");
        Assert.False(BodyOf(match, "Blue", 1).IsKinematic);
        Assert.False(ColliderOf(match, "Blue", 1).Enabled);
        // A goti on another spot is not touched.
        Assert.True(BodyOf(match, "Blue", 2).IsKinematic);

        Assert.True(match.RunUntil(() => !match.Board.gotiIsMoving, 3));
        Assert.Equal(8, match.Goti("Blue", 1).currentPosition);
        // The end of the walk must hold both goties again: the one left on 5, which did not move
        // itself, and the walker now on 8.
        Assert.True(BodyOf(match, "Blue", 0).IsKinematic, "the goti left on spot 5 was not frozen when the walk ended");
        Assert.True(BodyOf(match, "Blue", 1).IsKinematic);
        Assert.True(BodyOf(match, "Blue", 1).UseGravity);
        Assert.True(ColliderOf(match, "Blue", 1).Enabled, "the walker's collider stayed off after the walk");
        Assert.True(BodyOf(match, "Blue", 2).IsKinematic);
    }
}
