using System.Globalization;
using System.Text;
using Ludo.Engine.Input;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>A one-line text input. A tap focuses it; while focused it takes the frame's typed text, Backspace
/// removes the last character and Enter raises <see cref="OnSubmit"/>. The keys it takes (<see cref="TextFieldKeys"/>)
/// read as not pressed to the rest of the game while it is focused. Its background is a <see cref="Panel"/> on
/// the same object; the host draws the text (or the placeholder) in the field's rect, Hebrew and Arabic in visual order
/// (<see cref="DisplayedText"/>) while <see cref="Text"/> stays in the order typed.</summary>
public sealed class TextField : Component
{
    private string _text = "";
    private readonly DisplayText _display = new();

    /// <summary>The text typed so far; setting it cuts it to <see cref="CharacterLimit"/>.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var cut = Cut(value ?? "");
            if (cut == _text) return;
            _text = cut;
            OnChanged?.Invoke(_text);
        }
    }

    /// <summary>What the host draws: <see cref="Text"/>, or the placeholder while it is empty, in visual order.</summary>
    public string DisplayedText => _display.Of(_text.Length > 0 ? _text : Placeholder);

    /// <summary>True when the drawn text reads right to left: the host puts it against the right edge, the caret at its left.</summary>
    public bool IsRightToLeft => _display.IsRightToLeft(_text.Length > 0 ? _text : Placeholder);

    /// <summary>Shown in <see cref="PlaceholderColor"/> while the text is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Most characters (text elements, so a letter with its marks counts once) the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>False ignores taps and typing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 24;

    /// <summary>Colour of the text.</summary>
    public Rgba TextColor { get; set; } = Rgba.Black;

    /// <summary>Colour of the placeholder.</summary>
    public Rgba PlaceholderColor { get; set; } = new(128, 128, 128);

    /// <summary>Raised with the text when Enter is pressed while focused.</summary>
    public event Action<string>? OnSubmit;

    /// <summary>Raised with the new text whenever it changes.</summary>
    public event Action<string>? OnChanged;

    /// <summary>True while this field takes the keyboard.</summary>
    public bool IsFocused => World.Ui().Focused == this;

    /// <summary>Gives this field the keyboard (and takes it from any other field).</summary>
    public void Focus() => World.Ui().Focus(this);

    /// <summary>Takes the keyboard away from this field.</summary>
    public void Blur()
    {
        if (IsFocused) World.Ui().Focus(null);
    }

    /// <summary>Applies this frame's typing: typed characters, then Backspace, then Enter.</summary>
    internal void TakeKeyboard(InputState input)
    {
        if (!Interactable) return;
        var typed = new StringBuilder();
        foreach (var c in input.TypedText)
            if (!char.IsControl(c)) typed.Append(c);
        if (typed.Length > 0) Text = _text + typed;
        if (input.WentDownForField(Key.Backspace) && _text.Length > 0)
        {
            var elements = StringInfo.ParseCombiningCharacters(_text);
            Text = _text[..elements[^1]];
        }
        if (input.WentDownForField(Key.Enter)) OnSubmit?.Invoke(_text);
    }

    private string Cut(string value)
    {
        if (CharacterLimit <= 0) return value;
        var info = new StringInfo(value);
        return info.LengthInTextElements <= CharacterLimit ? value : info.SubstringByTextElements(0, CharacterLimit);
    }
}
