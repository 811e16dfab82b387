using Ludo.Engine.Input;

namespace Ludo.Engine.Ui;

/// <summary>The keys a focused text field takes from the game: the ones that type a character (letters, digits,
/// space) and the editing keys a one-line field owns (Backspace, Delete, the arrows, Home, End, Enter). Escape, Tab,
/// the function keys and the modifiers still reach the game, so the back key, camera keys and Shift-gestures work
/// while a field is focused.</summary>
public static class TextFieldKeys
{
    /// <summary>True when a focused field takes <paramref name="key"/>.</summary>
    public static bool Takes(Key key) => key switch
    {
        Key.Space or Key.Digit1 or Key.Digit2 or Key.Digit3 or Key.Digit4 => true,
        Key.A or Key.C or Key.D or Key.F or Key.S or Key.W => true,
        Key.Backspace or Key.Delete or Key.Enter => true,
        Key.Up or Key.Down or Key.Left or Key.Right or Key.Home or Key.End => true,
        _ => false,
    };
}
