using System.Numerics;

namespace Ludo.Game.Scenes;

/// <summary>The geometry of the cross-shaped board on a 15×15 grid of cells. A cell is (row, column) with row 0 at
/// the far edge (+z) and column 0 at the left edge (−x). Spot indices follow the board model: 0 to 51 the shared
/// track in the direction of travel, then six coloured spots per colour ending at the centre.</summary>
public static class BoardLayout
{
    /// <summary>Cells along one side of the board.</summary>
    public const int GridSize = 15;

    /// <summary>Width of one cell in scene units.</summary>
    public const float CellSize = 1.5f;

    /// <summary>Height of the board's playing surface; figures stand on it.</summary>
    public const float SurfaceHeight = 0.6f;

    /// <summary>The colours in the order of their start spots around the track, with their base corner.</summary>
    public static readonly IReadOnlyList<string> TrackOrder = ["Blue", "Yellow", "Green", "Red"];

    /// <summary>The 52 cells of the shared track, indexed by spot.</summary>
    public static IReadOnlyList<(int Row, int Col)> TrackCells { get; } = BuildTrack();

    private static List<(int, int)> BuildTrack()
    {
        // One quarter of the track, starting on Blue's start cell; the other three are the same quarter turned.
        var quarter = new List<(int Row, int Col)>();
        for (var c = 1; c <= 5; c++) quarter.Add((6, c));
        for (var r = 5; r >= 0; r--) quarter.Add((r, 6));
        quarter.Add((0, 7));
        quarter.Add((0, 8));
        var track = new List<(int, int)>();
        for (var turn = 0; turn < 4; turn++)
            foreach (var cell in quarter) track.Add(Turn(cell, turn));
        return track;
    }

    /// <summary>Turns a cell a quarter turn clockwise about the board centre <paramref name="quarterTurns"/> times.</summary>
    public static (int Row, int Col) Turn((int Row, int Col) cell, int quarterTurns)
    {
        var (r, c) = cell;
        for (var i = 0; i < quarterTurns; i++) (r, c) = (c, GridSize - 1 - r);
        return (r, c);
    }

    /// <summary>How many quarter turns clockwise a colour's corner lies from Blue's (top left).</summary>
    public static int QuarterOf(string colour) => TrackOrder.ToList().IndexOf(colour) is var i and >= 0
        ? i
        : throw new ArgumentException($"'{colour}' is not a colour key.", nameof(colour));

    /// <summary>The five cells of a colour's home column, from the one after its end spot toward the centre;
    /// the sixth coloured spot, the win spot, lies in the centre block.</summary>
    public static IReadOnlyList<(int Row, int Col)> HomeColumnCells(string colour)
    {
        var q = QuarterOf(colour);
        return [.. Enumerable.Range(1, 5).Select(c => Turn((7, c), q))];
    }

    /// <summary>The scene position (height 0) of the centre of a cell.</summary>
    public static Vector3 CellCentre(int row, int col) => new((col - 7) * CellSize, 0f, (7 - row) * CellSize);

    /// <summary>The scene position of every spot index 0 to 75, at height 0.</summary>
    public static IReadOnlyList<Vector3> SpotPositions { get; } = BuildSpots();

    private static Vector3[] BuildSpots()
    {
        var spots = new Vector3[76];
        for (var i = 0; i < 52; i++) spots[i] = CellCentre(TrackCells[i].Row, TrackCells[i].Col);
        foreach (var colour in TrackOrder)
        {
            var first = FirstColouredSpot(colour);
            var cells = HomeColumnCells(colour);
            for (var k = 0; k < 5; k++) spots[first + k] = CellCentre(cells[k].Row, cells[k].Col);
            // The win spot sits inside the colour's centre triangle, between its last coloured cell and the middle.
            var last = CellCentre(cells[4].Row, cells[4].Col);
            spots[first + 5] = last * 0.45f;
        }
        return spots;
    }

    /// <summary>The first coloured spot of a colour (52, 58, 64, 70 for Blue, Yellow, Green, Red).</summary>
    public static int FirstColouredSpot(string colour) => 52 + 6 * QuarterOf(colour);

    /// <summary>The centre of a colour's base corner (a 6×6 block of cells).</summary>
    public static Vector3 BaseCentre(string colour)
    {
        var centre = CellCentre(2, 2) + new Vector3(CellSize / 2, 0, -CellSize / 2);
        return RotateQuarter(centre, QuarterOf(colour));
    }

    /// <summary>The four places in a base where the figures wait, at height 0.</summary>
    public static IReadOnlyList<Vector3> BasePlaces(string colour)
    {
        var c = BaseCentre(colour);
        var d = CellSize * 1.05f;
        return [c + new Vector3(-d, 0, d), c + new Vector3(d, 0, d), c + new Vector3(-d, 0, -d), c + new Vector3(d, 0, -d)];
    }

    /// <summary>The four winner-stage places of a colour, at height 0: a tray outside the board's left or right edge
    /// beside its base (Blue and Red left, Yellow and Green right), so at a landscape window every tray shows
    /// beside the board, where no badge or hint stands.</summary>
    public static IReadOnlyList<Vector3> WinnerStage(string colour)
    {
        var q = QuarterOf(colour);
        var side = q is 0 or 3 ? -1 : 1;
        var far = q is 0 or 1 ? 1 : -1;
        var x = side * (GridSize / 2f * CellSize + 1.3f);
        var z = far * BaseCentre("Blue").Z;
        return [.. Enumerable.Range(0, 4).Select(i => new Vector3(x, 0, z + far * (1.5f - i) * 1.3f))];
    }

    /// <summary>The fire points of a colour: torches at three corners of its base, away from the centre.</summary>
    public static IReadOnlyList<Vector3> FirePoints(string colour)
    {
        var c = BaseCentre("Blue");
        var a = 3 * CellSize - 0.55f;
        Vector3[] blue = [c + new Vector3(-a, 0, a), c + new Vector3(a, 0, a), c + new Vector3(-a, 0, -a)];
        return [.. blue.Select(p => RotateQuarter(p, QuarterOf(colour)))];
    }

    /// <summary>Turns a scene point a quarter turn clockwise (seen from above) about the centre, as <see cref="Turn"/> does for cells.</summary>
    public static Vector3 RotateQuarter(Vector3 p, int quarterTurns)
    {
        for (var i = 0; i < quarterTurns; i++) p = new Vector3(p.Z, p.Y, -p.X);
        return p;
    }

    /// <summary>True when a cell belongs to the shared track or a coloured column (a square a figure can stand on).</summary>
    public static bool IsPathCell(int row, int col) => (row is >= 6 and <= 8) != (col is >= 6 and <= 8);
}
