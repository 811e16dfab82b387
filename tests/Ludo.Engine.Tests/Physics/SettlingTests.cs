/*
 * Drops box-shaped bodies in a fresh World, advances simulated time and checks where they end up:
 * at rest on a collider, still falling, or held in place. The tests build their scenes from two
 * helpers whose geometry fixes the expected heights: the board's top is at y = 0 and a figure's
 * pivot is at its base. A settled figure's Position.Y is therefore the height of the surface under
 * it.
 */
using System.Numerics;
using Ludo.Engine.Physics;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tests.Physics;

public class SettlingTests
{
    /// <summary>A board whose top face is at y = 0, and a figure with its pivot at its base, one unit tall.</summary>
    private static SceneObject Board(World world, float thickness = 1f)
    {
        // The centre is lowered by half the thickness so the top stays at y = 0: thickness 1 gives
        // -0.5, thickness 0.02 gives -0.01.
        var board = world.CreateObject("Board", new Vector3(0f, -thickness / 2f, 0f));
        board.AddComponent(Collider.Box(new Vector3(20f, thickness, 20f)));
        return board;
    }

    private static PhysicsBody Figure(World world, string name, Vector3 position)
    {
        var figure = world.CreateObject(name, position);
        figure.AddComponent(Collider.Box(new Vector3(0.6f, 1f, 0.6f), new Vector3(0f, 0.5f, 0f)));
        return figure.AddComponent<PhysicsBody>();
    }

    [Fact]
    public void ReleasedFiguresSettleOnTheBoardAndOnEachOtherThenRest()
    {
        var world = new World();
        Board(world);
        var lower = Figure(world, "Lower", new Vector3(1f, 3f, 1f));
        var upper = Figure(world, "Upper", new Vector3(1.1f, 6f, 0.9f));

        world.Advance(3.0);
        // Compared exactly, without a tolerance, after two more seconds, so even slight jitter or
        // creep of a settled body fails the test.
        var settled = (lower.Position, upper.Position);
        world.Advance(2.0);

        Assert.Equal(0f, lower.Position.Y, 4);
        // Upper's base stands on lower's top, 0 + 1. The offsets of 0.1 in x and z leave the 0.6
        // wide boxes overlapping.
        Assert.Equal(1f, upper.Position.Y, 4);
        Assert.Equal(settled, (lower.Position, upper.Position));
        Assert.True(lower.IsResting && upper.IsResting);
        Assert.Equal(Vector3.Zero, upper.Velocity);
    }

    [Fact]
    public void FallingBodyIsBetweenItsStartAndTheBoardWhileItFalls()
    {
        var world = new World();
        Board(world);
        var figure = Figure(world, "Goti", new Vector3(0f, 4f, 0f));

        world.Advance(0.3);

        Assert.InRange(figure.Position.Y, 0.5f, 3.99f);
        Assert.False(figure.IsResting);
        Assert.True(figure.Velocity.Y < 0f);
    }

    [Fact]
    public void FastFallDoesNotPassThroughAThinBoard()
    {
        var world = new World();
        Board(world, thickness: 0.02f);
        // After so long a drop, one step can cover more than the board's 0.02 thickness, so
        // looking only for overlap at the end of a step could miss the board.
        var figure = Figure(world, "Goti", new Vector3(0f, 200f, 0f));

        world.Advance(8.0);

        Assert.Equal(0f, figure.Position.Y, 4);
    }

    [Fact]
    public void BodyFallsAgainWhenWhatHeldItIsSwitchedOff()
    {
        var world = new World();
        Board(world);
        var shelf = world.CreateObject("Shelf", new Vector3(0f, 2f, 0f));
        var shelfCollider = shelf.AddComponent(Collider.Box(new Vector3(2f, 0.2f, 2f)));
        var figure = Figure(world, "Goti", new Vector3(0f, 4f, 0f));
        world.Advance(2.0);
        // The shelf's centre at 2 plus half its height of 0.2 gives a top at 2.1.
        Assert.Equal(2.1f, figure.Position.Y, 4);

        ((Collider)shelfCollider).Enabled = false;
        world.Advance(2.0);

        Assert.Equal(0f, figure.Position.Y, 4);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void KinematicOrWeightlessBodiesDoNotFall(bool kinematic, bool gravity)
    {
        var world = new World();
        Board(world);
        var figure = Figure(world, "Goti", new Vector3(0f, 3f, 0f));
        figure.IsKinematic = kinematic;
        figure.UseGravity = gravity;

        world.Advance(2.0);

        Assert.Equal(new Vector3(0f, 3f, 0f), figure.Position);
    }

    [Fact]
    public void BodyOffTheBoardKeepsFalling()
    {
        var world = new World();
        Board(world);
        // The board is 20 wide and centred on the origin, so it ends at x = 10 and nothing lies
        // under x = 30.
        var figure = Figure(world, "Goti", new Vector3(30f, 3f, 0f));

        world.Advance(1.0);

        Assert.True(figure.Position.Y < -2f);
    }
}
