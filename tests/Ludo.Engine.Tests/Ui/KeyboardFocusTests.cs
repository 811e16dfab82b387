/*
 * Checks who receives a key press while a text field may have focus: the field or the game.
 * FocusedField builds a world with one field and a KeyReader, and focuses the field with a tap;
 * Press then feeds a key and its text through World.Input across three frames. KeyReader logs what
 * game code would see, so an empty log means the field kept the key to itself. The Taken table
 * lists the expected owner of every key and is compared with TextFieldKeys.Takes.
 */
using Ludo.Engine.Input;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

public class KeyboardFocusTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Game code that reads one key the way the game's behaviours do, writing what it saw each frame.</summary>
    private sealed class KeyReader : Behaviour
    {
        public Key Watched;
        public readonly List<string> Seen = [];

        /// <summary>
        /// The order of these checks fixes the order within a frame: a first frame logs "down"
        /// before "held", with "axis" last.
        /// </summary>
        protected override void OnFrame()
        {
            var input = World.Input;
            if (input.WentDown(Watched)) Seen.Add("down");
            if (input.IsHeld(Watched)) Seen.Add("held");
            if (input.WentUp(Watched)) Seen.Add("up");
            if (input.Axis("Horizontal") != 0 || input.Axis("Vertical") != 0) Seen.Add("axis");
        }
    }

    // The field covers x 0..400 and y 0..60 from the top: input points with y 660..720.
    private static (World World, TextField Field, KeyReader Reader) FocusedField(Key watched)
    {
        var world = new World();
        var field = UiFactory.TextField(world, null, "chat", UiPlace.At(UiAnchor.TopLeft, 0, 0, 400, 60), "Say something");
        var reader = world.CreateObject("game").AddComponent<KeyReader>();
        reader.Watched = watched;
        // Focus comes from a real tap, 20 below the top edge and so inside the field.
        world.Tap(100, 700);
        Assert.True(field.IsFocused);
        return (world, field, reader);
    }

    /// <summary>One press of <paramref name="key"/> typing <paramref name="text"/>, held for a frame, then released.</summary>
    private static void Press(World world, Key key, string text)
    {
        // Key and text are both set before the tick so that they belong to the same frame. The
        // reader then sees down and held in the first frame, held in the second, and up in the
        // third.
        world.Input.SetKey(key, true);
        world.Input.AddText(text);
        world.Tick(Frame);
        world.Tick(Frame);
        world.Input.SetKey(key, false);
        world.Tick(Frame);
    }

    /// <summary>
    /// Each row gives the key, the text it types, and the field's content afterwards when it began
    /// as "hi". Left and End type nothing and leave the text alone, but must be kept from the game
    /// all the same.
    /// </summary>
    public static TheoryData<Key, string, string> TypedKeys => new()
    {
        { Key.Space, " ", "hi " },
        { Key.Digit1, "1", "hi1" },
        { Key.Digit4, "4", "hi4" },
        { Key.A, "a", "hia" },
        { Key.W, "W", "hiW" },
        { Key.Backspace, "", "h" },
        { Key.Left, "", "hi" },
        { Key.End, "", "hi" },
    };

    [Theory]
    [MemberData(nameof(TypedKeys))]
    public void AKeyTypedIntoAFocusedFieldNeverReachesTheGameAndDoesOnceTheFieldLosesFocus(Key key, string typed, string text)
    {
        var (world, field, reader) = FocusedField(key);
        // Assigning the text leaves the caret at its end, which is why a space gives "hi " and
        // Backspace gives "h".
        field.Text = "hi";

        Press(world, key, typed);
        Assert.Equal(text, field.Text);
        Assert.Empty(reader.Seen);

        // This point lies outside the field, so the tap takes the focus away.
        world.Tap(900, 300);
        Press(world, key, typed);

        Assert.False(field.IsFocused);
        Assert.Equal(text, field.Text);
        // Of the typed keys, W, A and Left also move an axis. For the others the entry is null,
        // and OfType drops it, leaving down, held, held, up.
        var axis = key is Key.W or Key.A or Key.Left ? "axis" : null;
        Assert.Equal(new[] { "down", "held", axis, "held", axis, "up" }.OfType<string>(), reader.Seen);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F1)]
    [InlineData(Key.F2)]
    [InlineData(Key.F3)]
    [InlineData(Key.Tab)]
    [InlineData(Key.LeftShift)]
    [InlineData(Key.RightControl)]
    public void KeysTheFieldDoesNotTakeStillReachTheGame(Key key)
    {
        var (world, field, reader) = FocusedField(key);

        Press(world, key, "");

        // Passing a key on to the game must not cost the field its focus.
        Assert.True(field.IsFocused);
        Assert.Equal(["down", "held", "held", "up"], reader.Seen);
    }

    [Fact]
    public void EnterSubmitsTheFieldWithoutReachingTheGame()
    {
        var (world, field, reader) = FocusedField(Key.Enter);
        var submitted = new List<string>();
        field.OnSubmit += submitted.Add;

        // The text goes in first, so the Enter press has a complete line to submit.
        world.Type("roll 6");
        Press(world, Key.Enter, "");

        Assert.Equal(["roll 6"], submitted);
        Assert.Empty(reader.Seen);
    }

    [Fact]
    public void AKeyHeldWhenTheFieldLosesFocusStaysHiddenUntilItIsReleased()
    {
        var (world, field, reader) = FocusedField(Key.Space);

        world.Input.SetKey(Key.Space, true);
        world.Type(" ");
        // The key is still physically down when focus goes. Without the hiding, the next frame
        // would show the game a held key and the one after it a release, with no press before
        // them.
        field.Blur();
        world.Tick(Frame);
        world.Input.SetKey(Key.Space, false);
        world.Tick(Frame);
        Assert.Empty(reader.Seen);

        // A fresh press after the release is an ordinary one: the game sees all of it and the
        // unfocused field keeps its single space.
        Press(world, Key.Space, " ");

        Assert.Equal(" ", field.Text);
        Assert.Equal(["down", "held", "held", "up"], reader.Seen);
    }

    [Fact]
    public void AKeyPressedAndReleasedWithinOneFrameIsTakenToo()
    {
        var (world, field, reader) = FocusedField(Key.Digit2);

        // Both changes arrive before a frame runs, so the key is already up when the frame looks
        // at it; the press and the release must still be hidden.
        world.Input.SetKey(Key.Digit2, true);
        world.Input.SetKey(Key.Digit2, false);
        world.Type("2");

        Assert.Equal("2", field.Text);
        Assert.Empty(reader.Seen);
    }

    [Fact]
    public void AFieldThatCannotBeTypedIntoTakesNoKeys()
    {
        var (world, field, reader) = FocusedField(Key.Space);
        // Switching this off leaves the focus in place, so focus alone does not decide whether
        // keys are taken.
        field.Interactable = false;

        Press(world, Key.Space, " ");

        Assert.True(field.IsFocused);
        Assert.Equal("", field.Text);
        Assert.Equal(["down", "held", "held", "up"], reader.Seen);
    }

    // Every key of the engine, with whether a focused field takes it; a new key fails the coverage test until it is sorted here.
    private static readonly Dictionary<Key, bool> Taken = new()
    {
        [Key.None] = false,
        [Key.Space] = true,
        [Key.Escape] = false,
        [Key.Enter] = true,
        [Key.Backspace] = true,
        [Key.Delete] = true,
        [Key.Tab] = false,
        [Key.LeftShift] = false,
        [Key.RightShift] = false,
        [Key.LeftControl] = false,
        [Key.RightControl] = false,
        [Key.LeftAlt] = false,
        [Key.RightAlt] = false,
        [Key.Up] = true,
        [Key.Down] = true,
        [Key.Left] = true,
        [Key.Right] = true,
        [Key.Home] = true,
        [Key.End] = true,
        [Key.Digit1] = true,
        [Key.Digit2] = true,
        [Key.Digit3] = true,
        [Key.Digit4] = true,
        [Key.A] = true,
        [Key.C] = true,
        [Key.D] = true,
        [Key.F] = true,
        [Key.S] = true,
        [Key.W] = true,
        [Key.F1] = false,
        [Key.F2] = false,
        [Key.F3] = false,
    };

    [Fact]
    public void EveryKeyIsSortedIntoTakenOrPassedOn()
    {
        // Both sides are sorted because the table's order is arbitrary; a key missing from the
        // table makes the sequences differ.
        Assert.Equal(Enum.GetValues<Key>().Order(), Taken.Keys.Order());
        foreach (var (key, taken) in Taken)
            Assert.True(TextFieldKeys.Takes(key) == taken, $"{key} should {(taken ? "" : "not ")}be taken by a focused field.");
    }
}
