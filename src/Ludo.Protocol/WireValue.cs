namespace Ludo.Protocol;

/// <summary>An attribute or data value: a 64-bit number or a text.</summary>
public readonly record struct WireValue
{
    private WireValue(long number, string? text)
    {
        Number = number;
        Text = text;
    }

    /// <summary>The number, when <see cref="IsText"/> is false.</summary>
    public long Number { get; }

    /// <summary>The text, or null for a number.</summary>
    public string? Text { get; }

    /// <summary>True for a text value.</summary>
    public bool IsText => Text is not null;

    /// <summary>A number value.</summary>
    public static WireValue Of(long number) => new(number, null);

    /// <summary>A text value.</summary>
    public static WireValue Of(string text) => new(0, text ?? throw new ArgumentNullException(nameof(text)));

    /// <summary>A number read back as a 32-bit integer, as clients read pushed numbers.</summary>
    public int AsInt32 => unchecked((int)Number);

    /// <inheritdoc />
    public override string ToString() => Text ?? Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
