namespace Ludo.Rules.Tests;

/// <summary>Boards written as short lines: "Blue0@10 Yellow2@14" brings goti 0 of Blue to spot 10, then goti 2 of
/// Yellow to spot 14, each through real moves (<see cref="BoardPlacement"/>); the rest stay in base.</summary>
internal static class BoardFixture
{
    public static BoardModel Board(string placements)
    {
        var board = new BoardModel();
        foreach (var word in placements.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = word.IndexOf('@');
            board.Put(Enum.Parse<Colour>(word[..(at - 1)]), word[at - 1] - '0', int.Parse(word[(at + 1)..]));
        }

        return board;
    }

    /// <summary>Every goti's spot and every spot list, to see that a board was left exactly as it was.</summary>
    public static string Picture(BoardModel board) =>
        string.Join(" ", board.EveryGoti.Select(goti => goti.CurrentPosition)) + " | " +
        string.Join(" ", board.SpotState.Select(list => string.Join(",", list)));
}
