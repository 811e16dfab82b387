/*
 * Checks what World.Instantiate copies from a template subtree and what it leaves shared.
 * Template() builds a hidden template whose Piece refers to objects inside and outside its own
 * subtree, and each test clones it and compares the clone with the source. References into the
 * subtree must lead to the clone's own parts, while a reference to the outside board stays as it
 * is.
 */
using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tests.Core;

public class InstantiateTests
{
    private sealed class Piece : Behaviour
    {
        public SceneObject? Marker;
        public Piece? Partner;
        public SceneObject? Board;
        public List<SceneObject> Trail = [];
        public readonly Dictionary<string, int> Visits = [];
        public readonly HashSet<int> Rolled = [];
        public int Number;
        /// <summary>
        /// Stays -1 until OnCreate runs, then becomes 1 if Marker was already a child of this owner
        /// and 0 if not. A clone whose Marker still pointed into the template would record 0,
        /// because that marker's parent is the template.
        /// </summary>
        public int MarkerSeenAtCreate = -1;

        protected override void OnCreate() => MarkerSeenAtCreate = Marker?.Parent == Owner ? 1 : 0;
    }

    private static (World World, SceneObject Template, SceneObject Board) Template()
    {
        var world = new World();
        var board = world.CreateObject("board");
        var template = world.CreateObject("figure template");
        // The batch holds OnCreate back until the references below are set; without it Marker
        // would still be null when OnCreate reads it.
        world.Build(() =>
        {
            var piece = template.AddComponent<Piece>();
            var marker = world.CreateObject("marker", template);
            marker.Transform.LocalPosition = new Vector3(0, 1, 0);
            var partner = world.CreateObject("shadow", template).AddComponent<Piece>();
            piece.Marker = marker;
            piece.Partner = partner;
            piece.Board = board;
            // Mixes an inner and an outer reference, so remapping has to work per list element.
            piece.Trail = [marker, board];
            piece.Number = 7;
            piece.Visits["start"] = 1;
            piece.Rolled.Add(6);
        });
        template.Tag = "Template";
        // The clone inherits this switched-off flag, so a test that needs a live copy must call
        // SetActive(true) on it.
        template.SetActive(false);
        return (world, template, board);
    }

    [Fact]
    public void ACloneAtAPointRemapsReferencesIntoItsOwnSubtree()
    {
        var (world, template, board) = Template();

        var copy = world.Instantiate(template, new Vector3(5, 0, 2), Euler.FromDegrees(0, 90, 0));
        copy.SetActive(true);
        var piece = copy.GetComponent<Piece>()!;

        Assert.Equal(new Vector3(5, 0, 2), copy.Position);
        Assert.Equal(90, copy.Transform.EulerAngles.Y, 3);
        Assert.Equal("Template", copy.Tag);
        Assert.Same(copy.FindChild("marker"), piece.Marker);
        Assert.Same(copy.FindChild("shadow")!.GetComponent<Piece>(), piece.Partner);
        Assert.Same(board, piece.Board);
        Assert.Equal([copy.FindChild("marker")!, board], piece.Trail);
        Assert.Equal(7, piece.Number);
        Assert.Equal(1, piece.MarkerSeenAtCreate);
        // The marker's local offset (0, 1, 0) lies on the turning axis, so the 90° turn leaves it
        // alone and the sum is (5, 0, 2) + (0, 1, 0).
        Assert.Equal(new Vector3(5, 1, 2), piece.Marker!.Position);
    }

    [Fact]
    public void ACloneUnderAParentKeepsTheTemplatesLocalPlacement()
    {
        var (world, template, board) = Template();
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        board.Transform.Position = new Vector3(10, 0, 0);

        var copy = world.Instantiate(template, board);

        Assert.Same(board, copy.Parent);
        // The template's local x of 1 is kept under the board at x 10, which gives 11.
        Assert.Equal(new Vector3(11, 0, 0), copy.Position);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void ACloneHasItsOwnStateAndKeepsTheSwitchedOffFlag()
    {
        var (world, template, _) = Template();
        template.GetComponent<Piece>()!.Enabled = false;

        var copy = world.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Piece>()!;
        copy.Visits["home"] = 2;
        copy.Trail.Clear();
        copy.Rolled.Add(3);

        var original = template.GetComponent<Piece>()!;
        Assert.False(copy.Enabled);
        Assert.Equal(new Dictionary<string, int> { ["start"] = 1, ["home"] = 2 }, copy.Visits);
        Assert.Equal(new Dictionary<string, int> { ["start"] = 1 }, original.Visits);
        Assert.Equal(2, original.Trail.Count);
        Assert.Equal([6], original.Rolled);
        // The template's 6 does not appear in the clone: the set starts empty there, while the
        // Visits dictionary, also readonly, arrives with its entries.
        Assert.Equal([3], copy.Rolled);
    }
}
