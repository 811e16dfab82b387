/*
 * Checks which objects the world and subtree searches return, and in which order. The first test
 * builds a small tree with one object hidden by its parent and one hidden by its own flag, then
 * runs every kind of lookup over it. The others pin the depth-first order of a name search and the
 * refusal to hang an object under its own descendant.
 */
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tests.Core;

public class FindTests
{
    private sealed class Figure : Behaviour;

    [Fact]
    public void FindingByNameTagAndBehaviourSkipsHiddenObjects()
    {
        var world = new World();
        var board = world.CreateObject("board");
        var hiddenArea = world.CreateObject("yard", board);
        var hiddenFigure = world.CreateObject("figure", hiddenArea);
        hiddenFigure.Tag = "Red";
        hiddenFigure.AddComponent<Figure>();
        var shownFigure = world.CreateObject("figure", board);
        shownFigure.Tag = "Red";
        shownFigure.AddComponent<Figure>();
        var blue = world.CreateObject("blue figure");
        blue.Tag = "Blue";
        blue.AddComponent<Figure>();
        blue.SetActive(false);

        // Hides hiddenFigure only through its parent, whereas blue was switched off itself, so
        // both ways of being hidden are covered.
        hiddenArea.SetActive(false);

        Assert.Same(shownFigure, world.Find("figure"));
        Assert.Same(shownFigure, world.FindWithTag("Red"));
        Assert.Equal([shownFigure], world.FindAllWithTag("Red"));
        Assert.Null(world.FindWithTag("Blue"));
        Assert.Null(world.Find("blue figure"));
        Assert.Equal([shownFigure], world.FindComponents<Figure>().Select(f => f.Owner));
        // FindChild still reaches hidden objects, unlike the world-wide searches above.
        Assert.Same(hiddenFigure, board.FindChild("yard")!.FindChild("figure"));
        Assert.Equal([shownFigure], board.GetComponentsInChildren<Figure>().Select(f => f.Owner));
        Assert.Equal(2, board.GetComponentsInChildren<Figure>(includeHidden: true).Count());
    }

    [Fact]
    public void FindingGoesDepthFirstInTreeOrder()
    {
        var world = new World();
        var first = world.CreateObject("first");
        // Arguments are evaluated first, so "inner" exists before its child. The match sits two
        // levels down and the later root is also called "target"; a breadth-first search would
        // return that root instead.
        var deep = world.CreateObject("target", world.CreateObject("inner", first));
        world.CreateObject("target");

        Assert.Same(deep, world.Find("target"));
    }

    [Fact]
    public void AnObjectIsNotItsOwnAncestor()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent);

        var e = Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Contains("descendant", e.Message);
        // The refused call must leave the tree as it was.
        Assert.Same(parent, child.Parent);
    }
}
