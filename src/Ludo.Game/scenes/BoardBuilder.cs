/*
 * Turns the geometry of BoardLayout into scene objects under one "Board" root and hands back the
 * nodes that match code works with. Build lays the table, frame and field first, then the squares
 * and centre, then runs the base, shelf and torch helpers once per colour. Those helpers create
 * their own visible shapes but return only plain nodes, which Build files under the colour key.
 * Visible parts are raised to the playing surface, whereas spot and base nodes stay at height 0,
 * so moving one does not move the other.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Physics;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Game.Scenes;

/// <summary>Builds the board: frame, squares, home columns, bases, centre, stars, winner shelves, torches and every
/// spot node (at height 0, as the match behaviours expect).</summary>
internal static class BoardBuilder
{
    /// <summary>
    /// Taken from the layout so that shapes, colliders and raised nodes share one surface height,
    /// 0.6; nearly every vertical offset below is relative to it.
    /// </summary>
    private const float TileTop = BoardLayout.SurfaceHeight;
    private const float TileThickness = 0.08f;

    /// <summary>Width of a winner tray's disc.</summary>
    public const float StagePadWidth = 1.2f;

    /// <summary>Thickness of a winner tray's disc.</summary>
    public const float StagePadThickness = 0.04f;
    /// <summary>
    /// Each name must be a key that BoardLayout.QuarterOf knows, or it throws; the names also
    /// become the keys of the returned dictionaries. The angle of each part comes from QuarterOf,
    /// not from the order here.
    /// </summary>
    private static readonly string[] Colours = ["Blue", "Yellow", "Green", "Red"];

    public static BoardNodes Build(World world)
    {
        var root = world.CreateObject("Board");
        // 15 cells of 1.5 give 22.5 units, so the frame, 1.4 wider, shows a rim of 0.7 on each
        // side.
        var span = BoardLayout.GridSize * BoardLayout.CellSize;
        SceneKit.Shape(world, root, "Table", MeshShape.Plane, new Vector3(120, 0, 120), new Vector3(0, -0.02f, 0), Palette.Table, 0.05f).GetComponent<MeshRenderer>()!.CastsShadow = false;
        var frame = SceneKit.Shape(world, root, "Frame", MeshShape.RoundedTile, new Vector3(span + 1.4f, TileTop - 0.06f, span + 1.4f), new Vector3(0, (TileTop - 0.06f) / 2, 0), Palette.Wood, 0.45f);
        frame.GetComponent<MeshRenderer>()!.Rounding = 0.6f;
        frame.GetComponent<MeshRenderer>()!.Texture = "wood";
        frame.AddComponent(Collider.Box(new Vector3(span + 1.4f, TileTop - 0.06f, span + 1.4f)));
        // Centred at 0.54 and 0.04 thick, the field ends at 0.56, below the tile tops at 0.6, so
        // it shows only in the gaps between tiles.
        SceneKit.Shape(world, root, "Field", MeshShape.Box, new Vector3(span, 0.04f, span), new Vector3(0, TileTop - 0.06f, 0), Palette.Field, 0.1f);
        // The collider of the playing surface: figures settle on it.
        var surface = world.CreateObject("Surface", root);
        // Half the height as centre makes the collider reach from 0 to exactly 0.6, level with the
        // tile tops and 0.06 above the frame's own collider.
        surface.Transform.LocalPosition = new Vector3(0, TileTop / 2, 0);
        surface.AddComponent(Collider.Box(new Vector3(span, TileTop, span)));

        BuildSquares(world, root);
        BuildCentre(world, root);
        var bases = new Dictionary<string, SceneObject[]>();
        var stages = new Dictionary<string, SceneObject[]>();
        var fires = new Dictionary<string, SceneObject[]>();
        foreach (var colour in Colours)
        {
            bases[colour] = BuildBase(world, root, colour);
            stages[colour] = BuildWinnerShelf(world, root, colour);
            fires[colour] = BuildTorches(world, root, colour);
        }
        // 52 track spots plus six coloured spots for each of four colours make 76; the array index
        // is the spot index.
        var spots = new SceneObject[76];
        for (var i = 0; i < 76; i++) spots[i] = SceneKit.Node(world, root, $"Spot_{i}", BoardLayout.SpotPositions[i]);
        return new BoardNodes { Root = root, Spots = spots, BasePlaces = bases, WinnerStages = stages, FirePoints = fires };
    }

    private static void BuildSquares(World world, SceneObject root)
    {
        var squares = world.CreateObject("Squares", root);
        // The 0.12 taken off leaves a tile of 1.38 in a cell of 1.5, which is the gap between
        // neighbours.
        var size = BoardLayout.CellSize - 0.12f;
        for (var i = 0; i < 52; i++)
        {
            var (r, c) = BoardLayout.TrackCells[i];
            // Null on every square that is no colour's start; both the tile colour and the star
            // colour depend on it.
            var start = Colours.FirstOrDefault(col => ColourStart(col) == i);
            var colour = start != null ? Palette.Of(start) : Palette.Square;
            Tile(world, squares, $"Square_{i}", BoardLayout.CellCentre(r, c), size, colour);
            // Each quarter of the track has 13 squares, so this picks 0, 13, 26 and 39, the
            // starts, and 8, 21, 34 and 47 between them.
            if (i % 13 is 0 or 8) Star(world, squares, i, start);
        }
        foreach (var colour in Colours)
        {
            var cells = BoardLayout.HomeColumnCells(colour);
            for (var k = 0; k < cells.Count; k++)
                Tile(world, squares, $"Home_{colour}_{k}", BoardLayout.CellCentre(cells[k].Row, cells[k].Col), size, Palette.Of(colour));
        }
    }

    private static int ColourStart(string colour) => 13 * BoardLayout.QuarterOf(colour);

    private static void Tile(World world, SceneObject parent, string name, Vector3 centre, float size, Rgba colour)
    {
        // The centre lies half a thickness below the surface, so the tile's top is at 0.6 whatever
        // its thickness.
        var tile = SceneKit.Shape(world, parent, name, MeshShape.RoundedTile, new Vector3(size, TileThickness, size),
            centre + new Vector3(0, TileTop - TileThickness / 2, 0), colour, 0.35f);
        tile.GetComponent<MeshRenderer>()!.Rounding = 0.18f;
    }

    private static void Star(World world, SceneObject parent, int spot, string? startColour)
    {
        var colour = startColour != null ? Rgba.White : Palette.Star;
        var star = SceneKit.Shape(world, parent, $"Star_{spot}", MeshShape.Star, new Vector3(1.0f, 0.03f, 1.0f),
            BoardLayout.SpotPositions[spot] + new Vector3(0, TileTop + 0.015f, 0), colour, 0.6f);
        star.GetComponent<MeshRenderer>()!.CastsShadow = false;
    }

    private static void BuildCentre(World world, SceneObject root)
    {
        // Half of the three-by-three centre block, 2.25 units; each triangle is about twice that
        // wide and once that deep, less a small gap.
        var half = 1.5f * BoardLayout.CellSize;
        foreach (var colour in Colours)
        {
            // Blue's triangle has its base on the centre block's left edge and its apex at the middle.
            var q = BoardLayout.QuarterOf(colour);
            var tri = SceneKit.Shape(world, root, $"Centre_{colour}", MeshShape.Triangle, new Vector3(2 * half - 0.1f, TileThickness, half - 0.05f),
                BoardLayout.RotateQuarter(new Vector3(-half / 2, TileTop - TileThickness / 2, 0), q), Palette.Of(colour), 0.35f);
            // Position and yaw must turn by the same quarter count: Blue gets 90 degrees at the
            // left, Yellow 180 at the far side. Changing one alone would point the apex away from
            // the middle.
            tri.Transform.LocalRotation = Euler.FromDegrees(0, 90 + 90 * q, 0);
        }
    }

    private static SceneObject[] BuildBase(World world, SceneObject root, string colour)
    {
        var centre = BoardLayout.BaseCentre(colour);
        var outer = 6 * BoardLayout.CellSize - 0.2f;
        // Sunk 0.01 below the inner yard's top, because two faces at the same height would flicker
        // where they overlap.
        var yard = SceneKit.Shape(world, root, $"Base_{colour}", MeshShape.RoundedTile, new Vector3(outer, TileThickness, outer),
            centre + new Vector3(0, TileTop - TileThickness / 2 - 0.01f, 0), Palette.Of(colour), 0.35f);
        yard.GetComponent<MeshRenderer>()!.Rounding = 0.5f;
        var inner = SceneKit.Shape(world, root, $"Yard_{colour}", MeshShape.RoundedTile, new Vector3(outer * 0.66f, TileThickness, outer * 0.66f),
            centre + new Vector3(0, TileTop - TileThickness / 2, 0), Palette.Square, 0.3f);
        inner.GetComponent<MeshRenderer>()!.Rounding = 0.45f;
        var places = BoardLayout.BasePlaces(colour);
        var nodes = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            var ring = SceneKit.Shape(world, root, $"BaseRing_{colour}_{i}", MeshShape.Ring, new Vector3(1.25f, 0.03f, 0.95f),
                places[i] + new Vector3(0, TileTop + 0.01f, 0), Palette.Of(colour).Shade(0.85f), 0.4f);
            ring.GetComponent<MeshRenderer>()!.CastsShadow = false;
            // The node keeps the layout's height 0 although its ring is drawn on the surface.
            nodes[i] = SceneKit.Node(world, root, $"BasePlace_{colour}_{i}", places[i]);
        }
        return nodes;
    }

    private static SceneObject[] BuildWinnerShelf(World world, SceneObject root, string colour)
    {
        var places = BoardLayout.WinnerStage(colour);
        var mid = (places[0] + places[3]) / 2;
        // Direction from the first place to the last, used to turn the shelf's long local z side
        // along the row. The places are 1.3 apart, so 3.9 between the outer centres plus a disc of
        // 1.2 makes 5.1, which fits the length of 5.4.
        var along = Vector3.Normalize(places[3] - places[0]);
        var shelf = SceneKit.Shape(world, root, $"Shelf_{colour}", MeshShape.RoundedTile, new Vector3(1.3f, TileTop, 5.4f),
            mid + new Vector3(0, TileTop / 2, 0), Palette.Wood.Shade(1.15f), 0.4f);
        shelf.GetComponent<MeshRenderer>()!.Texture = "wood";
        shelf.Transform.LocalRotation = Euler.LookRotation(along, Axes.Up);
        shelf.AddComponent(Collider.Box(new Vector3(1.3f, TileTop, 5.4f)));
        var nodes = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            // The disc is wider than a figure's foot, so a finished goti shows standing on it.
            var pad = SceneKit.Shape(world, root, $"StagePad_{colour}_{i}", MeshShape.Cylinder, new Vector3(StagePadWidth, StagePadThickness, StagePadWidth),
                places[i] + new Vector3(0, TileTop + StagePadThickness / 2, 0), Palette.Of(colour), 0.5f);
            pad.GetComponent<MeshRenderer>()!.CastsShadow = false;
            // The node lies on the disc's top, as a spot node lies on the playing surface's.
            nodes[i] = SceneKit.Node(world, root, $"Stage_{colour}_{i}", places[i] + new Vector3(0, StagePadThickness, 0));
        }
        return nodes;
    }

    private static SceneObject[] BuildTorches(World world, SceneObject root, string colour)
    {
        var points = BoardLayout.FirePoints(colour);
        var nodes = new SceneObject[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            SceneKit.Shape(world, root, $"Torch_{colour}_{i}", MeshShape.Cylinder, new Vector3(0.34f, 0.5f, 0.34f),
                points[i] + new Vector3(0, TileTop + 0.25f, 0), Palette.Wood.Shade(0.8f), 0.3f);
            SceneKit.Shape(world, root, $"TorchCup_{colour}_{i}", MeshShape.Cylinder, new Vector3(0.46f, 0.12f, 0.46f),
                points[i] + new Vector3(0, TileTop + 0.54f, 0), Palette.Of(colour).Shade(0.8f), 0.6f);
            // The post runs from 0.6 to 1.1 and the cup from 1.08 to 1.2, so the node at 1.22 sits
            // just above the rim. Unlike spot nodes it carries its real height.
            nodes[i] = SceneKit.Node(world, root, $"Fire_{colour}_{i}", points[i] + new Vector3(0, TileTop + 0.62f, 0));
        }
        return nodes;
    }
}
