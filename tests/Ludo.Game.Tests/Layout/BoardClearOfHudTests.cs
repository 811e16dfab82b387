using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Projection;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Scenes;

namespace Ludo.Game.Tests.Layout;

/// <summary>The real four-seat match and the real online match at a window size, once the camera has flown in: every
/// point of the bases, the track and the winner trays is on screen and under no badge, the turn text, the key hint or
/// the menu button, and online under neither the message strip nor the banner's colour and clock.</summary>
public class BoardClearOfHudTests
{
    private static readonly string[] HudPieces = ["Badge_Green", "Badge_Yellow", "Badge_Blue", "Badge_Red", "TurnBacking", "HintBacking", "MenuButton"];

    // The rolled values, hidden until a seat rolls; their places are laid out all the same.
    private static readonly string[] RollValues = ["RollValue_Green", "RollValue_Yellow", "RollValue_Blue", "RollValue_Red"];

    // What the online match adds: the message strip stands where it stands online whether a message shows or not, and
    // the banner's ends hold the local seat's colour and the clock.
    private static readonly string[] OnlinePieces = ["MessageBacking", "SeatColour", "TurnClock"];

    private static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (1920, 1080), (1024, 768), (800, 600), (1280, 1024), (640, 360), (720, 1280), (1080, 1920), (720, 1600)];

    /// <summary>Every window size, offline and online.</summary>
    public static TheoryData<int, int, bool> SizesAndScenes()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (width, height) in WindowSizes)
        {
            data.Add(width, height, false);
            data.Add(width, height, true);
        }
        return data;
    }

    // A piece of the HUD by name, shown or hidden.
    private static SceneObject Piece(World world, string name) => world.Find("HUD")!.FindChild(name) ?? world.Find(name)!;

    [Theory]
    [MemberData(nameof(SizesAndScenes))]
    public void NoHudPieceCoversABaseTheTrackOrATray(int width, int height, bool online)
    {
        var world = SettledMatch.At(width, height, online);
        var projection = world.MainProjection()!;
        var hud = HudPieces.Concat(RollValues).Concat(online ? OnlinePieces : []).Select(name => (name, Rect: UiLayout.ScreenRect(Piece(world, name)))).ToArray();

        foreach (var (part, point) in BoardPoints())
        {
            var s = projection.WorldToScreen(point);
            // Projected points have their origin at the bottom left; UI rectangles at the top left.
            var p = new Vector2(s.X, height - s.Y);
            Assert.True(p.X >= 0 && p.X <= width && p.Y >= 0 && p.Y <= height, $"{part} at {p} is off the {width}×{height} window.");
            foreach (var (name, rect) in hud)
                Assert.False(rect.Contains(p), $"{name} {rect} covers {part} at {p} in the {width}×{height} window.");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void NoRolledValueOrMessageCoversAnotherHudPiece(int width, int height)
    {
        var world = SettledMatch.At(width, height);

        foreach (var value in RollValues)
            foreach (var other in HudPieces.Append("MessageBacking"))
            {
                var a = UiLayout.ScreenRect(Piece(world, value));
                var b = UiLayout.ScreenRect(Piece(world, other));
                var overlap = a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
                Assert.False(overlap, $"{value} {a} overlaps {other} {b} in the {width}×{height} window.");
            }
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 768, false)]
    [InlineData(640, 360, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, true)]
    [InlineData(800, 600, true)]
    [InlineData(1280, 1024, true)]
    [InlineData(720, 1280, true)]
    [InlineData(720, 1600, true)]
    public void TheMessageBannerEndsAMarginAboveTheBoardsTopEdge(int width, int height, bool online)
    {
        var world = SettledMatch.At(width, height, online);
        var projection = world.MainProjection()!;
        // The wooden frame's rim, a little wider than the grid of squares.
        var rim = BoardLayout.GridSize * BoardLayout.CellSize / 2 + 0.7f;
        var top = Enumerable.Range(0, 33).Select(i => -rim + i * rim / 16)
            .SelectMany(t => new[] { new Vector3(t, BoardLayout.SurfaceHeight, rim), new Vector3(t, BoardLayout.SurfaceHeight, -rim), new Vector3(rim, BoardLayout.SurfaceHeight, t), new Vector3(-rim, BoardLayout.SurfaceHeight, t) })
            .Min(p => height - projection.WorldToScreen(p).Y);

        var banner = UiLayout.ScreenRect(Piece(world, "MessageBacking"));

        Assert.True(banner.Bottom + 0.01f * height <= top, $"the banner {banner} ends less than a margin above the board's top edge at y {top:F0} in the {width}×{height} window.");
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void InPortraitTheBoardSpansMostOfTheWidth(int width, int height)
    {
        var world = SettledMatch.At(width, height);
        var projection = world.MainProjection()!;
        var xs = BoardPoints().Where(p => p.Part.StartsWith("base", StringComparison.Ordinal)).Select(p => projection.WorldToScreen(p.Point).X).ToArray();

        Assert.True(xs.Max() - xs.Min() > 0.8f * width, $"the bases span {xs.Max() - xs.Min():F0} of {width} pixels.");
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void InPortraitTheHudIsLargerThanFittingTheReferenceWidthWouldMakeIt(int width, int height)
    {
        var world = SettledMatch.At(width, height);

        var scale = UiLayout.Scale(world.Find("Badge_Green")!);

        Assert.True(scale > 1.1f * width / UiCanvas.ReferenceWidth, $"the HUD scale is {scale:F3} in a {width}×{height} window.");
    }

    // The corners and edge midpoints of every base, the corners of every track and home-column cell, and the rim of
    // every tray disc, on the playing surface.
    private static IEnumerable<(string Part, Vector3 Point)> BoardPoints()
    {
        var up = new Vector3(0, BoardLayout.SurfaceHeight, 0);
        foreach (var colour in BoardLayout.TrackOrder)
        {
            var c = BoardLayout.BaseCentre(colour);
            var h = 3 * BoardLayout.CellSize - 0.1f;
            for (var i = -1; i <= 1; i++)
                for (var j = -1; j <= 1; j++)
                    yield return ($"base {colour}", c + up + new Vector3(i * h, 0, j * h));
            foreach (var (place, k) in BoardLayout.WinnerStage(colour).Select((p, k) => (p, k)))
                for (var a = 0; a < 8; a++)
                    yield return ($"tray {colour} {k}", place + up + 0.5f * new Vector3(MathF.Cos(a * MathF.PI / 4), 0, MathF.Sin(a * MathF.PI / 4)));
        }
        var half = BoardLayout.CellSize / 2;
        for (var r = 0; r < BoardLayout.GridSize; r++)
            for (var col = 0; col < BoardLayout.GridSize; col++)
            {
                if (!BoardLayout.IsPathCell(r, col)) continue;
                var centre = BoardLayout.CellCentre(r, col) + up;
                foreach (var (dx, dz) in new[] { (-half, -half), (-half, half), (half, -half), (half, half) })
                    yield return ($"cell ({r},{col})", centre + new Vector3(dx, 0, dz));
            }
    }
}
