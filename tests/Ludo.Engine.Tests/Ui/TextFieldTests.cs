/*
 * Checks when a text field accepts typing, how it edits and limits its text, and what takes its
 * focus away. ChatField builds the field unfocused, so a test must tap it or call Focus before
 * typed text can arrive. Type feeds text and an optional key in a single tick.
 */
using Ludo.Engine.Input;
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

public class TextFieldTests
{
    // The field covers x 0..400 and y 0..60 from the top: input points with y 660..720.
    private static (World World, TextField Field) ChatField(int limit = 0)
    {
        var world = new World();
        var field = UiFactory.TextField(world, null, "chat", UiPlace.At(UiAnchor.TopLeft, 0, 0, 400, 60), "Say something", characterLimit: limit);
        return (world, field);
    }

    [Fact]
    public void TypingGoesNowhereUntilATapFocusesTheField()
    {
        var (world, field) = ChatField();

        // Typed without focus, this is dropped and not kept for later.
        world.Type("lost");
        world.Tap(100, 700);
        world.Type("hi");
        world.Type(" there");

        Assert.True(field.IsFocused);
        Assert.Equal("hi there", field.Text);
    }

    [Fact]
    public void BackspaceRemovesWholeCharactersAndEnterSubmits()
    {
        var (world, field) = ChatField();
        var submitted = new List<string>();
        field.OnSubmit += submitted.Add;
        field.Focus();

        // The e and its combining accent count as one character, as does the emoji's surrogate
        // pair. Three backspaces therefore remove the emoji, the space and the accented e, leaving
        // "caf".
        world.Type("cafe\u0301 👍");
        world.Type("", Key.Backspace);
        world.Type("", Key.Backspace);
        world.Type("", Key.Backspace);
        world.Type("", Key.Enter);

        Assert.Equal(["caf"], submitted);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void ControlCharactersAreDroppedAndTheLimitHolds()
    {
        var (world, field) = ChatField(limit: 5);
        var changes = new List<string>();
        field.OnChanged += changes.Add;
        field.Focus();

        // The control characters vanish and leave three of five places, so only two of the next
        // four letters fit. OnChanged fires once per call with the whole filtered text.
        world.Type("ab\r\n\tc");
        world.Type("דגהו");

        Assert.Equal("abcדג", field.Text);
        Assert.Equal(["abc", "abcדג"], changes);
    }

    [Fact]
    public void TappingElsewhereOrHidingTheFieldTakesTheFocusAway()
    {
        var (world, field) = ChatField();
        world.Tap(100, 700);
        world.Tap(900, 300);
        world.Type("x");
        Assert.False(field.IsFocused);

        world.Tap(100, 700);
        field.Owner.SetActive(false);
        world.Type("y");
        // Showing the field again does not give the focus back, so "z" is lost as well.
        field.Owner.SetActive(true);
        world.Type("z");

        Assert.False(field.IsFocused);
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void ANonInteractableFieldTakesNoFocus()
    {
        var (world, field) = ChatField();
        field.Interactable = false;

        world.Tap(100, 700);

        Assert.False(field.IsFocused);
        // The field still takes the pointer, so what lies beneath it is not hit.
        Assert.True(world.Ui().PointerTarget == field.Owner);
    }
}
