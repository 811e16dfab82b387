using System.Numerics;
using Ludo.Engine.Scene;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

/// <summary>The torches lit when a match opens: Red's and Yellow's at once, Green's and Blue's a moment later.</summary>
public class OpeningFireTests
{
    /// <summary>The shown fire copies standing over one of the colour's torch points, one list per point.</summary>
    private static List<SceneObject>[] FiresAt(MatchFixture match, string colour)
    {
        var fires = match.World.AllObjects().Where(o => o.Parent == null && o.Name == match.Board.firePF!.Name && o.ActiveSelf).ToList();
        return [.. BoardLayout.FirePoints(colour).Select(p => fires.Where(f => Over(p, f.Transform.Position)).ToList())];
    }

    private static bool Over(Vector3 point, Vector3 position) =>
        Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(position.X, position.Z)) < 1e-3f;

    [Theory]
    [InlineData("Red", 0.0)]
    [InlineData("Yellow", 0.0)]
    [InlineData("Green", 1.25)]
    [InlineData("Blue", 1.25)]
    public void EachColoursTorchesAreLitOnceAtTheirTime(string colour, double delay)
    {
        var match = Placement.Idle();
        var points = BoardLayout.FirePoints(colour).Count;
        Assert.Equal(3, points);

        if (delay > 0)
        {
            match.Run(delay - 0.1 - match.Now);
            Assert.All(FiresAt(match, colour), Assert.Empty);
        }
        match.Run(delay + 0.1 - match.Now);
        Assert.All(FiresAt(match, colour), f => Assert.Single(f));

        match.Run(3);
        Assert.All(FiresAt(match, colour), f => Assert.Single(f));
    }
}
