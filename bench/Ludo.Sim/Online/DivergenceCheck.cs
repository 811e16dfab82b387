namespace Ludo.Sim.Online;

/// <summary>Keeps every device's board after each of its moves and compares them move by move with each other and,
/// whenever every device has made the same number of moves, with the server's board. A move after which any board
/// differs counts once, however many boards differ.</summary>
/// <param name="devices">The devices of the match.</param>
/// <param name="report">Gets one line for each move found to differ.</param>
public sealed class DivergenceCheck(int devices, Action<string> report)
{
    private readonly List<BoardView>[] _boards = [.. Enumerable.Range(0, devices).Select(_ => new List<BoardView>())];
    private readonly HashSet<int> _diverged = [];
    private int _comparedOnDevices;
    private int _comparedWithServer;

    /// <summary>The moves after which some board differed.</summary>
    public int Divergences => _diverged.Count;

    /// <summary>The moves compared with the server's board.</summary>
    public int ComparedWithServer { get; private set; }

    /// <summary>The moves device <paramref name="device"/> has made.</summary>
    public int MovesOf(int device) => _boards[device].Count;

    /// <summary>The fewest moves any device has made.</summary>
    public int Fewest => _boards.Min(boards => boards.Count);

    /// <summary>The most moves any device has made.</summary>
    public int Most => _boards.Max(boards => boards.Count);

    /// <summary>The devices with the fewest moves will not make the next one, which another device has made: that move
    /// counts as diverged; <paramref name="how"/> says how long they were given.</summary>
    public void GiveUpOnTheLaggards(string how)
    {
        var fewest = Fewest;
        if (fewest == Most)
        {
            return;
        }

        var laggards = Enumerable.Range(0, devices).Where(device => _boards[device].Count == fewest).ToArray();
        Diverged(fewest + 1, $"{(laggards.Length == 1 ? "device" : "devices")} {string.Join(" and ", laggards)} did not make it {how}");
    }

    /// <summary>Device <paramref name="device"/> has made its next move, after which its board is <paramref name="board"/>;
    /// every move that all devices have now made is compared between them.</summary>
    public void Record(int device, BoardView board)
    {
        _boards[device].Add(board);
        for (; _comparedOnDevices < Fewest; _comparedOnDevices++)
        {
            for (var other = 1; other < devices; other++)
            {
                if (_boards[other][_comparedOnDevices].DifferenceFrom(_boards[0][_comparedOnDevices]) is { } difference)
                {
                    Diverged(_comparedOnDevices + 1, $"device {other} against device 0: {difference}");
                    break;
                }
            }
        }
    }

    /// <summary>True when every device has made the same number of moves, <paramref name="moves"/>, and that board has
    /// not been compared with the server's yet.</summary>
    public bool ServerDue(out int moves)
    {
        var fewest = Fewest;
        moves = fewest;
        return fewest > _comparedWithServer && _boards.All(boards => boards.Count == fewest);
    }

    /// <summary>Compares the board after move <paramref name="moves"/> with the server's board at that moment.</summary>
    public void CompareWithServer(int moves, BoardView server)
    {
        _comparedWithServer = moves;
        ComparedWithServer++;
        for (var device = 0; device < devices; device++)
        {
            if (_boards[device][moves - 1].DifferenceFrom(server) is { } difference)
            {
                Diverged(moves, $"device {device} against the server: {difference}");
                return;
            }
        }
    }

    private void Diverged(int move, string how)
    {
        if (_diverged.Add(move))
        {
            report($"after move {move}, {how}");
        }
    }
}
