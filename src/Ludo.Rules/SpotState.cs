namespace Ludo.Rules;

/// <summary>
/// The 76 spot lists. A safe spot's list starts with <see cref="Spots.SafeZone"/> followed by one colour key per
/// goti in order of arrival; any other spot holds one entry per goti, all of one colour, or a single null when empty.
/// </summary>
internal sealed class SpotState
{
    private readonly List<string?>[] _lists = new List<string?>[Spots.Count];

    public SpotState()
    {
        for (var spot = 0; spot < Spots.Count; spot++)
        {
            _lists[spot] = [Spots.IsSafe(spot) ? Spots.SafeZone : null];
        }

        View = Array.AsReadOnly<IReadOnlyList<string?>>([.. _lists.Select(list => list.AsReadOnly())]);
    }

    public IReadOnlyList<IReadOnlyList<string?>> View { get; }

    public List<string?> this[int spot] => _lists[spot];

    /// <summary>
    /// Records that <paramref name="mover"/> steps off its current spot and returns the goties released from it.
    /// A lone entry on a spot that is not safe is cleared only when it is the mover's own colour (a goti that passes
    /// a lone goti of another colour removes nothing); otherwise the mover's first entry goes and every other goti
    /// on the spot is released.
    /// </summary>
    public IReadOnlyList<Goti> Leave(Goti mover, IEnumerable<Goti> everyGoti)
    {
        var spot = mover.CurrentPosition;
        if (spot == Spots.Base)
        {
            return [];
        }

        var list = _lists[spot];
        if (!Spots.IsSafe(spot) && list.Count == 1)
        {
            if (list[0] == mover.Colour)
            {
                list[0] = null;
            }

            return [];
        }

        list.Remove(mover.Colour);
        return [.. everyGoti.Where(g => g != mover && g.CurrentPosition == spot)];
    }

    /// <summary>
    /// Records that <paramref name="mover"/> has reached <see cref="Goti.NextStep"/>: an empty spot becomes its colour,
    /// a spot of its colour or a safe spot gets its colour appended, a spot held by another colour is left as it is.
    /// </summary>
    public void Arrive(Goti mover)
    {
        var list = _lists[mover.NextStep];
        var first = list[0];
        if (first is null)
        {
            list[0] = mover.Colour;
        }
        else if (first == mover.Colour || first == Spots.SafeZone)
        {
            list.Add(mover.Colour);
        }
    }
}
