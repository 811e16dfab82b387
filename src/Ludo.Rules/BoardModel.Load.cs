/*
 * Restores a board from a snapshot of goti positions, next steps and the keys listed on each spot.
 * Load first turns the keys into marks through MarkOf and checks the 16 goties, and only then
 * resets the board and writes to it, so a snapshot refused by these checks leaves the board
 * untouched.
 */
namespace Ludo.Rules;

public sealed partial class BoardModel
{
    // Puts every goti and spot list where a snapshot says, after checking the whole of it.
    internal void Load(int[] positions, int[] nextSteps, string?[][] spotLists)
    {
        var marks = new byte[Spots.Count][];
        for (var spot = 0; spot < Spots.Count; spot++)
        {
            // The spread runs the query at once, so a bad key throws here, before the reset.
            marks[spot] = [.. spotLists[spot].Select(key => MarkOf(key, spot))];
        }

        for (var i = 0; i < 16; i++)
        {
            if (positions[i] is < Spots.Base or >= Spots.Count || nextSteps[i] is < 0 or >= Spots.Count)
            {
                throw new ArgumentException($"Goti {i} stands on spot {positions[i]} stepping to {nextSteps[i]}; spots are -1 to 75.", nameof(positions));
            }
        }

        for (var i = 0; i < 16; i++)
        {
            // Goties come in fours by colour: index 6 is goti 2 of colour 1.
            var colour = (Colour)(i / 4);
            if (ColourPath.Of(colour).PlaceOf(positions[i]) < 0)
            {
                throw new ArgumentException($"Goti {i} of {colour.Key()} stands on spot {positions[i]}, which is not on its path.", nameof(positions));
            }
        }

        Reset();
        for (var i = 0; i < 16; i++)
        {
            var goti = Goti((Colour)(i / 4), i % 4);
            goti.CurrentPosition = positions[i];
            goti.NextStep = nextSteps[i];
        }

        for (var spot = 0; spot < Spots.Count; spot++)
        {
            _spots.SetEntries(spot, marks[spot]);
        }
    }

    /// <summary>
    /// Null marks an empty entry, and the safe-zone key is matched before colours are tried.
    /// </summary>
    private static byte MarkOf(string? key, int spot) => key switch
    {
        null => SpotLists.Empty,
        Spots.SafeZone => SpotLists.Safe,
        _ when ColourKey.TryParse(key, out var colour) => SpotLists.MarkOf(colour),
        _ => throw new ArgumentException($"Spot {spot} lists '{key}', which is no colour key.", nameof(key)),
    };
}
