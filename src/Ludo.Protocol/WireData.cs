namespace Ludo.Protocol;

/// <summary>The fields of an attribute set or a data map, in the order they came; keys are compared exactly.</summary>
public sealed class WireData
{
    private readonly List<WireField> _fields = [];

    /// <summary>An empty map.</summary>
    public static WireData Empty => new();

    /// <summary>The fields in their order.</summary>
    public IReadOnlyList<WireField> Fields => _fields;

    /// <summary>Adds a field, or replaces the value of a field of that key.</summary>
    public WireData Set(string key, WireValue value)
    {
        for (var i = 0; i < _fields.Count; i++)
        {
            if (_fields[i].Key == key)
            {
                _fields[i] = new WireField(key, value);
                return this;
            }
        }

        _fields.Add(new WireField(key, value));
        return this;
    }

    /// <summary>Adds a number field.</summary>
    public WireData Set(string key, long number) => Set(key, WireValue.Of(number));

    /// <summary>Adds a text field.</summary>
    public WireData Set(string key, string text) => Set(key, WireValue.Of(text));

    /// <summary>The value of <paramref name="key"/>, when present.</summary>
    public bool TryGet(string key, out WireValue value)
    {
        foreach (var field in _fields)
        {
            if (field.Key == key)
            {
                value = field.Value;
                return true;
            }
        }

        value = default;
        return false;
    }

    /// <summary>The number under <paramref name="key"/> read as a 32-bit integer, when present and a number.</summary>
    public bool TryGetInt32(string key, out int value)
    {
        var found = TryGet(key, out var wire) && !wire.IsText;
        value = found ? wire.AsInt32 : 0;
        return found;
    }

    /// <summary>The text under <paramref name="key"/>, when present and a text.</summary>
    public bool TryGetText(string key, out string text)
    {
        var found = TryGet(key, out var wire) && wire.IsText;
        text = found ? wire.Text! : "";
        return found;
    }
}
