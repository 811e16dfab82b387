using System.Collections;

namespace Ludo.Rules;

/// <summary>One spot list read as its keys: "SafeZone", colour keys, or a single null on an empty spot.</summary>
internal sealed class SpotListView(SpotLists state, int spot) : IReadOnlyList<string?>
{
    public int Count => state.Count(spot);

    public string? this[int index] => (uint)index < (uint)Count
        ? KeyOf(state.At(spot, index))
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"Spot {spot} holds {Count} entries.");

    public IEnumerator<string?> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static string? KeyOf(byte mark) => mark switch
    {
        SpotLists.Empty => null,
        SpotLists.Safe => Spots.SafeZone,
        _ => ((Colour)(mark - 1)).Key(),
    };
}
