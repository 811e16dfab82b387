/*
 * Checks that right-to-left text is stored in typing order while DisplayedText holds the order in
 * which the characters stand on screen. FocusedField taps the field first, because typing reaches
 * only a focused field; the tests then type and compare Text with DisplayedText.
 */
using Ludo.Engine.Input;
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

public class RightToLeftFieldTests
{
    // The field covers x 0..400 and y 0..60 from the top: input points with y 660..720.
    private static (World World, TextField Field) FocusedField()
    {
        var world = new World();
        var field = UiFactory.TextField(world, null, "chat", UiPlace.At(UiAnchor.TopLeft, 0, 0, 400, 60), "Say something");
        world.Tap(100, 700);
        return (world, field);
    }

    /// <summary>
    /// In the mixed case the Hebrew letters are reversed and 42 moves to the left end, but its
    /// digits keep their order.
    /// </summary>
    [Theory]
    [InlineData("שלום", "םולש", true)]
    [InlineData("שלום 42", "42 םולש", true)]
    [InlineData("gg", "gg", false)]
    public void TheFieldShowsVisualOrderWhileItsTextStaysAsTyped(string typed, string shown, bool rightToLeft)
    {
        var (world, field) = FocusedField();
        string? submitted = null;
        field.OnSubmit += text => submitted = text;

        // Text and Enter arrive in one tick, so the submitted value shows that the text is taken
        // in before the key acts.
        world.Type(typed, Key.Enter);

        Assert.Equal((typed, shown, rightToLeft), (field.Text, field.DisplayedText, field.IsRightToLeft));
        Assert.Equal(typed, submitted);
    }

    [Fact]
    public void BackspaceRemovesTheLastLetterTypedWhichIsTheLeftmostShown()
    {
        var (world, field) = FocusedField();
        world.Type("שלום");

        world.Type("", Key.Backspace);

        Assert.Equal(("שלו", "ולש"), (field.Text, field.DisplayedText));
    }

    [Fact]
    public void AnEmptyFieldShowsItsPlaceholderAndALabelShowsVisualOrder()
    {
        var (world, field) = FocusedField();
        Assert.Equal(("Say something", false), (field.DisplayedText, field.IsRightToLeft));

        var label = UiFactory.Label(world, null, "message", UiPlace.Fill(), "מה נשמע?");
        Assert.Equal("?עמשנ המ", label.DisplayedText);
        label.Text = "ok";
        Assert.Equal("ok", label.DisplayedText);
    }
}
