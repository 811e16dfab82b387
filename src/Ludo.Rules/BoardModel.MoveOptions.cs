namespace Ludo.Rules;

public sealed partial class BoardModel
{
    /// <summary>
    /// Whether goti <paramref name="index"/> of <paramref name="colour"/> may move by die value <paramref name="value"/>:
    /// from base only on a 6; on a coloured spot only up to the win spot; on the shared track when the landing spot
    /// is open, i.e. not a spot outside the safe ones held by two or more goties of another colour.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a die face 1 to 6.</exception>
    public bool CanMove(string colour, int index, int value)
    {
        var goti = Goti(colour, index);
        ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 6);
        var position = goti.CurrentPosition;
        if (position == Spots.Base)
        {
            return value == 6;
        }

        if (!Spots.IsShared(position))
        {
            return value <= goti.Geometry.WinSpot - position;
        }

        var landing = _spots[goti.Geometry.Advance(position, value)];
        return landing.Count == 1 || landing[0] == colour || landing[0] == Spots.SafeZone;
    }

    /// <summary>The values of <paramref name="values"/> that the goti may use, in list order, duplicates kept.</summary>
    public IReadOnlyList<int> AvailableSteps(string colour, int index, IEnumerable<int> values) =>
        [.. values.Where(value => CanMove(colour, index, value))];

    /// <summary>True when some goti of <paramref name="colour"/> may move by some value of <paramref name="values"/>.</summary>
    public bool HasAnyMovableGoti(string colour, IReadOnlyList<int> values)
    {
        for (var index = 0; index < 4; index++)
        {
            for (var i = 0; i < values.Count; i++)
            {
                if (CanMove(colour, index, values[i]))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
