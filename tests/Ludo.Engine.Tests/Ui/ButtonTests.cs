/*
 * Exercises a button's list of click actions and what survives when the button is cloned. The
 * tests build buttons with UiFactory and call Click directly, without pointer input or frames, so
 * the results depend on the action list and the Interactable flag alone. Counters and logs
 * captured by the actions show which ones ran.
 */
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

public class ButtonTests
{
    [Fact]
    public void ClickActionsRunInOrderAndCanBeRemoved()
    {
        var world = new World();
        var log = new List<string>();
        var button = UiFactory.Button(world, null, "b", UiPlace.Centred(100, 40), "Go", Rgba.White);
        // The delegate is kept in a variable because removal has to name the same one; a second
        // lambda with the same body would not match.
        Action first = () => log.Add("first");
        button.AddClickAction(first);
        button.AddClickAction(() => log.Add("second"));

        button.Click();
        Assert.True(button.RemoveClickAction(first));
        Assert.False(button.RemoveClickAction(first));
        button.Click();
        button.RemoveAllClickActions();
        button.Click();
        button.AddClickAction(() => log.Add("third"));
        button.Interactable = false;

        Assert.False(button.Click());
        // The first click logs both actions and the second logs "second"; the click after clearing
        // logs nothing, and "third" is held back by Interactable.
        Assert.Equal(["first", "second", "second"], log);
    }

    [Fact]
    public void AnActionAddedDuringAClickRunsFromTheNextClick()
    {
        var world = new World();
        var count = 0;
        var button = UiFactory.Button(world, null, "b", UiPlace.Centred(100, 40), "Go", Rgba.White);
        // Each click adds one more counter: the first click runs none, and the second runs the one
        // added before it while adding another.
        button.AddClickAction(() => button.AddClickAction(() => count++));

        button.Click();
        Assert.Equal(0, count);
        button.Click();
        Assert.Equal(1, count);
    }

    [Fact]
    public void AClonedButtonKeepsItsActionsItsLookAndItsOwnCaption()
    {
        var world = new World();
        var clicks = 0;
        var template = UiFactory.Button(world, null, "seat", UiPlace.At(UiAnchor.TopLeft, 10, 10, 100, 40), "Seat", Rgba.Hex("#3A7BD5"), () => clicks++);
        var list = UiFactory.Node(world, null, "list", UiPlace.At(UiAnchor.TopLeft, 0, 100, 300, 300));

        var copy = world.Instantiate(template.Owner, list).GetComponent<Button>()!;
        copy.Caption!.Text = "Seat 2";
        copy.Click();

        Assert.Equal(1, clicks);
        Assert.Equal("Seat", template.Caption!.Text);
        // The copy's Caption must refer to the label under the copy; a reference left on the
        // template would have changed "Seat" as well.
        Assert.Equal(copy.Owner, copy.Caption.Owner.Parent);
        Assert.Equal(Rgba.Hex("#3A7BD5"), copy.Owner.GetComponent<Panel>()!.Color);
        // The copy keeps its offset of (10, 10) but is now measured from the list at (0, 100),
        // giving (10, 110).
        Assert.Equal(new PixelRect(10, 110, 100, 40), UiLayout.ScreenRect(copy));
    }
}
