namespace Ludo.Protocol;

/// <summary>One key and value of an attribute set or a data map.</summary>
public readonly record struct WireField(string Key, WireValue Value)
{
    /// <summary>A number field.</summary>
    public static WireField Of(string key, long number) => new(key, WireValue.Of(number));

    /// <summary>A text field.</summary>
    public static WireField Of(string key, string text) => new(key, WireValue.Of(text));
}
