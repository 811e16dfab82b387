/*
 * Checks the paths that tweens trace, not just where they stop. Run ticks a world at 1/60 s and
 * samples the object's position after each frame, and the first two theories examine those samples
 * for continuity, direction, peak height and landings. The remaining tests advance by chosen times
 * to see how two tweens on one object combine or replace each other, and how a rotation ends. End
 * positions and rotations are compared exactly, so a tween has to land on its target and not
 * merely near it.
 */
using System.Numerics;
using Ludo.Engine.Scene;
using Ludo.Engine.Tweens;

namespace Ludo.Engine.Tests.Tweens;

public class TweenMotionTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 Start = new(1f, 0.5f, -2f);
    private static readonly Vector3 End = new(4f, 0.5f, 2f);

    /// <summary>
    /// The list begins with the position before any tick, so it holds one more entry than the
    /// frames that ran; the last entry is the frame in which IsDone became true.
    /// </summary>
    private static List<Vector3> Run(World world, SceneObject obj, Tween tween)
    {
        var path = new List<Vector3> { obj.Position };
        while (!tween.IsDone)
        {
            world.Tick(Frame);
            path.Add(obj.Position);
        }
        return path;
    }

    public static TheoryData<string> Kinds => new() { "glide", "hop", "glideY" };

    private static Tween StartTween(SceneObject obj, string kind) => kind switch
    {
        "glide" => obj.GlideTo(End, 0.8f),
        "hop" => obj.HopTo(End, 1f, 2, 0.8f),
        _ => obj.GlideYTo(3f, 0.8f),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void MovesContinuouslyFromTheStartAndEndsExactlyOnTheTarget(string kind)
    {
        var world = new World();
        var obj = world.CreateObject("Goti", Start);
        var tween = StartTween(obj, kind);
        // A height tween leaves X and Z alone, so its expected end is (1, 3, -2).
        var end = kind == "glideY" ? Start with { Y = 3f } : End;

        var path = Run(world, obj, tween);

        Assert.Equal(end, path[^1]);
        // Progress is measured on an axis that rises steadily: Y from 0.5 to 3 for the height
        // tween, X from 1 to 4 for the others, because a hop's Y goes up and down.
        var axis = kind == "glideY" ? 1 : 0;
        // The first and last samples are left out because they sit on the endpoints; those between
        // must be strictly inside, so the tween neither stalls at the start nor arrives early.
        foreach (var p in path.Skip(1).SkipLast(1))
            Assert.InRange(p[axis], Start[axis] + 1e-5f, end[axis] - 1e-5f);
        // In-out easing runs at most twice the average speed (plus the hop's climb), so no frame jumps.
        var longest = path.Zip(path.Skip(1), Vector3.Distance).Max();
        // A frame is 1/48 of the 0.8 s duration. Start to End is 5 units, giving 2 × 5 / 48 ≈
        // 0.208, and the climb allowance adds 8 / 48 ≈ 0.167, so a frame may cover about 0.375.
        Assert.True(longest < 2f * Vector3.Distance(Start, end) * Frame / 0.8f + 4f * 2f * Frame / 0.8f + 1e-4f, $"a frame jumped {longest}");
        Assert.True(path.Zip(path.Skip(1)).All(s => s.Second[axis] >= s.First[axis]), "the motion went backwards");
    }

    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(3, 0.4f)]
    public void HopsRiseTheirHeightAboveTheLineAndLandBetweenHops(int hops, float height)
    {
        var world = new World();
        var obj = world.CreateObject("Goti", Vector3.Zero);
        var tween = obj.HopTo(new Vector3(6f, 0f, 0f), height, hops, 1.2f);

        var path = Run(world, obj, tween);

        // Frames are 1/60 s and each hop lasts a whole number of frames, so the samples include every peak and landing.
        var framesPerHop = path.Count / hops;
        for (var h = 0; h < hops; h++)
        {
            // Neighbouring slices share a landing sample: 72 frames give 73 points, 73 / 3 is 24,
            // and the three slices cover 0 to 24, 24 to 48 and 48 to 72. For a single hop, Take
            // simply stops at the end of the list.
            var hop = path.Skip(h * framesPerHop).Take(framesPerHop + 1).ToList();
            Assert.Equal(height, hop.Max(p => p.Y), 3);
            Assert.Equal(0f, hop[0].Y, 4);
            Assert.Equal(0f, hop[^1].Y, 4);
        }
    }

    [Fact]
    public void HeightTweenCombinesWithAHorizontalGlideStartedBeforeIt()
    {
        var world = new World();
        var obj = world.CreateObject("Goti", Vector3.Zero);
        var across = obj.GlideTo(new Vector3(4f, 0f, 0f), 1f);
        world.Advance(0.25);
        var lift = obj.GlideYTo(1f, 0.5f);
        world.Advance(0.25);

        // At 0.5 s both tweens are about halfway, so each axis must be strictly between its ends;
        // a lift that cancelled the glide would leave X short.
        Assert.InRange(obj.Position.X, 0.5f, 3.5f);
        Assert.InRange(obj.Position.Y, 0.01f, 0.99f);
        // This brings the clock to 1.1 s, past the glide's end at 1 s and the lift's at 0.75 s.
        world.Advance(0.6);

        Assert.True(across.IsDone && lift.IsDone);
        Assert.Equal(new Vector3(4f, 1f, 0f), obj.Position);
    }

    [Fact]
    public void LaterGlideTakesTheObjectOverFromAnEarlierOne()
    {
        var world = new World();
        var obj = world.CreateObject("Goti", Vector3.Zero);
        var first = obj.GlideTo(new Vector3(4f, 0f, 0f), 1f);
        world.Advance(0.5);
        var second = obj.GlideTo(new Vector3(0f, 0f, 4f), 1f);

        // No frame has run since the second glide began, so starting it is what ended the first.
        Assert.True(first.IsDone);
        world.Advance(1.1);
        Assert.True(second.IsDone);
        // X must return to 0, which would fail if the first glide were still pulling towards 4.
        Assert.Equal(new Vector3(0f, 0f, 4f), obj.Position);
    }

    [Fact]
    public void TurnEndsOnTheTargetRotation()
    {
        var world = new World();
        var obj = world.CreateObject("Die");
        var target = Euler.FromDegrees(90f, 0f, 180f);
        var turn = obj.TurnTo(target, 0.5f);

        world.Advance(0.25);
        Assert.False(turn.IsDone);
        Assert.NotEqual(target, obj.Transform.Rotation);
        // The total is now 0.55 s, just past the 0.5 s duration.
        world.Advance(0.3);

        Assert.Equal(target, obj.Transform.Rotation);
    }
}
