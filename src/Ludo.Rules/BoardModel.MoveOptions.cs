using System.Runtime.InteropServices;

namespace Ludo.Rules;

public sealed partial class BoardModel
{
    /// <summary>
    /// Whether goti <paramref name="index"/> of <paramref name="colour"/> may move by die value <paramref name="value"/>:
    /// from base only on a 6; on a coloured spot only up to the win spot; on the shared track when the landing spot
    /// is open, i.e. not a spot outside the safe ones held by two or more goties of another colour.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a die face 1 to 6.</exception>
    public bool CanMove(Colour colour, int index, int value)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 6);
        return CanUse(Goti(colour, index), value);
    }

    /// <summary>Whether the board allows the move now, and if not, why; nothing changes.</summary>
    public MoveRefusal Check(Colour colour, int index, int steps)
    {
        var goti = Goti(colour, index);
        if (steps is < 1 or > 6)
        {
            return MoveRefusal.StepsOutOfRange;
        }

        if (IsWalking)
        {
            return MoveRefusal.WalkInProgress;
        }

        return CanUse(goti, steps) ? MoveRefusal.None : MoveRefusal.CannotMoveBy;
    }

    /// <summary>The values of <paramref name="values"/> that the goti may use, in list order, duplicates kept.</summary>
    public IReadOnlyList<int> AvailableSteps(Colour colour, int index, IReadOnlyList<int> values)
    {
        var goti = Goti(colour, index);
        var steps = new List<int>(values.Count);
        for (var i = 0; i < values.Count; i++)
        {
            if (CanUse(goti, values[i]))
            {
                steps.Add(values[i]);
            }
        }

        return steps;
    }

    /// <summary>True when some goti of <paramref name="colour"/> may move by some value of <paramref name="values"/>.</summary>
    public bool HasAnyMovableGoti(Colour colour, IReadOnlyList<int> values) =>
        values is List<int> list ? HasAnyMovableGoti(colour, CollectionsMarshal.AsSpan(list)) : HasAnyMovableGoti(colour, [.. values]);

    /// <summary>True when some goti of <paramref name="colour"/> may move by some value of <paramref name="values"/>.</summary>
    public bool HasAnyMovableGoti(Colour colour, ReadOnlySpan<int> values)
    {
        var goties = GotiesOf(colour);
        for (var g = 0; g < goties.Length; g++)
        {
            if (CanUseAny(goties[g], values))
            {
                return true;
            }
        }

        return false;
    }

    // The goti may use at least one of the values.
    internal bool CanUseAny(Goti goti, ReadOnlySpan<int> values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (CanUse(goti, values[i]))
            {
                return true;
            }
        }

        return false;
    }

    internal bool CanUse(Goti goti, int value)
    {
        if ((uint)(value - 1) > 5)
        {
            return false;
        }

        var place = goti.Place;
        if (place == 0)
        {
            return value == 6;
        }

        // On the coloured spots only as far as the win spot; from the shared track six more places stay on the path.
        var target = place + value;
        if (place > ColourPath.LastSharedPlace)
        {
            return target < ColourPath.Length;
        }

        var landing = goti.Path.At(target);
        var first = _spots.First(landing);
        return _spots.Count(landing) == 1 || first == goti.Mark || first == SpotLists.Safe;
    }
}
