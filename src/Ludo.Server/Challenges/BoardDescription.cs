namespace Ludo.Server.Challenges;

/// <summary>A challenge's board as plain values, read by tools and tests that compare it with a device's board.</summary>
/// <param name="TurnNumber">The match's turn number, counted from 0.</param>
/// <param name="CurrentSeat">The colour key of the seat on turn.</param>
/// <param name="Winner">The winner's colour key, or null while the match is on.</param>
/// <param name="Positions">The spot of every goti, Blue's four first, then Green's, Yellow's and Red's (-1 in base).</param>
/// <param name="SpotLists">Each spot's list of goti names, by spot index.</param>
[GenerateSerializer, Immutable, Alias("BoardDescription")]
public sealed record BoardDescription(
    [property: Id(0)] int TurnNumber,
    [property: Id(1)] string CurrentSeat,
    [property: Id(2)] string? Winner,
    [property: Id(3)] int[] Positions,
    [property: Id(4)] string?[][] SpotLists);
