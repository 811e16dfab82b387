using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.RegularExpressions;
using Ludo.Desktop.Tests.Input;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine;
using Ludo.Engine.Storage;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Turns;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Desktop.Tests.Online;

/// <summary>Two real windows, each on its own virtual display with its own data folder and account, started with
/// --autoplay --quick-match 1v1match against one real server on loopback: they sign in by themselves, are matched into
/// one challenge, and play it through the real input path, each board in step with the other at every turn, until the
/// first gives up with the back key (a real key press on its display) and the second wins.</summary>
public sealed partial class TwoWindowMatchTests : IDisposable
{
    // A two-seat match takes about 150 turns, well over ten minutes of autoplay at 4 to 6 s a turn on a busy machine:
    // the test plays a bounded number of turns in step instead (at the Fast pace), then ends the match by a give-up,
    // which the server turns into a win.
    private const int TurnsInStep = 10;
    private const ulong EscapeKeysym = 0xff1b;
    // Bounds on the play and on the give-up's news. A goti leaves its base only on a 6, which the server draws: the play
    // goes on past the ten turns until one has, and about 30 turns fit the bound, so a match without any 6 by then (one
    // in 250) is all that can fail it.
    private static readonly TimeSpan PlayLimit = TimeSpan.FromSeconds(110);
    private static readonly TimeSpan EndLimit = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-two-windows-");

    [Fact]
    public async Task TwoWindowsSignInFindEachOtherAndPlayOneChallengeInStep()
    {
        await using var server = await TestServer.StartAsync();
        var first = await KeepSignInAsync(server, "autoplay1", "first");
        var second = await KeepSignInAsync(server, "autoplay2", "second");
        using var firstDisplay = VirtualDisplay.Open("1280x720x24");
        using var secondDisplay = VirtualDisplay.Open("1280x720x24");
        using var a = TwoWindowGame.Start("first", firstDisplay.Name, Args(server, first));
        using var b = TwoWindowGame.Start("second", secondDisplay.Name, Args(server, second));
        var windows = new[] { a, b };

        var played = await WaitForAsync(windows, PlayLimit, () => windows.All(w => Turns(w).Count > TurnsInStep && Turns(w).Values.Any(LeftBase)));
        Assert.True(played, $"The windows did not play {TurnsInStep} turns with a goti out of its base within {PlayLimit.TotalSeconds} s.\n{Transcripts(windows)}");
        using (var keys = new FakeClicks(firstDisplay.Name)) keys.TapKey(EscapeKeysym);
        var ended = await WaitForAsync(windows, EndLimit, () => windows.All(w => w.LinesWith("Autoplay: the match ").Count > 0));

        var transcripts = Transcripts(windows);
        Assert.True(ended, $"The give-up did not end the match on both windows within {EndLimit.TotalSeconds} s.\n{transcripts}");
        foreach (var w in windows)
        {
            Assert.True(w.LinesWith("Login: signed in to the backend.").Count == 1, $"The {w.Name} window did not sign in once.\n{transcripts}");
            Assert.True(w.LinesWith("Autoplay: asking for a 1v1match match").Count == 1, $"The {w.Name} window did not ask for one match.\n{transcripts}");
            Assert.True(w.LinesWith("Autoplay: tap ").Count > 0, $"The {w.Name} window made no tap.\n{transcripts}");
            Assert.Empty(w.LinesWith("by key"));
        }
        var seats = windows.Select(w => SeatLine().Match(w.LinesWith("Autoplay: playing ").Single())).ToArray();
        Assert.All(seats, s => Assert.True(s.Success));
        Assert.Equal(seats[0].Groups["challenge"].Value, seats[1].Groups["challenge"].Value);
        Assert.NotEqual("", seats[0].Groups["challenge"].Value);
        Assert.Equal(["Blue", "Green"], seats.Select(s => s.Groups["colour"].Value).Order());
        // Both windows saw the same board at the start of every turn both reached.
        var firstTurns = Turns(a);
        var secondTurns = Turns(b);
        var shared = firstTurns.Keys.Intersect(secondTurns.Keys).Order().ToArray();
        Assert.True(shared.Length > TurnsInStep, $"Only {shared.Length} turns seen by both.");
        Assert.All(shared, turn => Assert.Equal(firstTurns[turn], secondTurns[turn]));
        // And the moves were real: some goti had left its base by then.
        Assert.Contains(shared, turn => LeftBase(firstTurns[turn]));
        // Both watched one sequence of rolls.
        var firstRolls = a.LinesWith("Dice number is ").Select(Tail).ToArray();
        var secondRolls = b.LinesWith("Dice number is ").Select(Tail).ToArray();
        var common = Math.Min(firstRolls.Length, secondRolls.Length);
        Assert.True(common >= TurnsInStep, $"only {common} rolls seen by both");
        Assert.Equal(firstRolls.Take(common), secondRolls.Take(common));
        // The back key gave the first window's seat up; the server told the second, whose seat won.
        var firstColour = seats[0].Groups["colour"].Value;
        var secondColour = seats[1].Groups["colour"].Value;
        Assert.Single(a.LinesWith($"before its end; this window's {firstColour} lost"));
        Assert.Empty(a.LinesWith("Surrender: "));
        Assert.Single(b.LinesWith($"Autoplay: the match is over, {secondColour} won; this window's {secondColour} won"));
        Assert.Empty(a.LinesWith(" won; "));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private static string Transcripts(IEnumerable<TwoWindowGame> windows) => string.Join('\n', windows.Select(w => w.Transcript()));

    private static string[] Args(TestServer server, string dataDir) =>
        ["--server", server.BaseAddress.ToString(), "--data-dir", dataDir, "--quality", "1", "--autoplay", "--quick-match", MatchShortCodes.OneVsOne];

    // Waits for the condition, looking again at each new log line, at most the limit; false at once when a window ends.
    private static async Task<bool> WaitForAsync(IReadOnlyList<TwoWindowGame> windows, TimeSpan limit, Func<bool> condition)
    {
        // Not disposed: a reader thread may still release it just after the wait has ended.
        var changed = new SemaphoreSlim(0);
        void Wake() => changed.Release();
        foreach (var w in windows) w.Changed += Wake;
        try
        {
            var clock = Stopwatch.StartNew();
            while (!condition())
            {
                if (windows.Any(w => w.HasExited)) return false;
                var left = limit - clock.Elapsed;
                if (left <= TimeSpan.Zero || !await changed.WaitAsync(left)) return condition();
            }
            return true;
        }
        finally
        {
            foreach (var w in windows) w.Changed -= Wake;
        }
    }

    private static Dictionary<int, (string Seat, string Board)> Turns(TwoWindowGame window)
    {
        var turns = new Dictionary<int, (string, string)>();
        foreach (var line in window.LinesWith("Autoplay: turn "))
            if (TurnLine().Match(line) is { Success: true } m) turns[int.Parse(m.Groups["turn"].Value, System.Globalization.CultureInfo.InvariantCulture)] = (m.Groups["seat"].Value, m.Groups["board"].Value);
        return turns;
    }

    private static bool LeftBase((string Seat, string Board) turn) => GotiSpot().Matches(turn.Board).Any(spot => spot.Value != "-1");

    private static string Tail(string line) => line[(line.LastIndexOf(' ') + 1)..];

    // A kept token and "autoLogin" 1 in the window's data folder, as its first sign-in would have left them.
    private async Task<string> KeepSignInAsync(TestServer server, string name, string folder)
    {
        var dataDir = Path.Combine(_folder.FullName, folder);
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        using var response = await http.PostAsJsonAsync(HttpPaths.SocialAccounts.TrimStart('/'),
            new Dictionary<string, string> { [HttpFields.DisplayName] = name, [HttpFields.Password] = "correct horse 1" });
        Assert.True(response.IsSuccessStatusCode, $"account {name}: {(int)response.StatusCode}");
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        var token = body.RootElement.GetProperty(HttpFields.AccessToken).GetString()!;
        var expires = body.RootElement.GetProperty(HttpFields.Expires).GetDateTimeOffset();
        var prefs = Prefs.LoadDefault(dataDir, new World().Log);
        prefs.SetInt(Login.AutoLoginKey, 1);
        PacePreference.Write(prefs, MatchPace.Fast);
        Assert.True(SocialTokenFile.BesidePrefs(prefs.FilePath)!.Write(new StoredSocialToken(token, expires), out var problem), problem);
        return dataDir;
    }

    [GeneratedRegex(@"Autoplay: playing (?<colour>\w+) in an online match, challenge (?<challenge>\S*)$")]
    private static partial Regex SeatLine();

    [GeneratedRegex(@"-?\d+")]
    private static partial Regex GotiSpot();

    [GeneratedRegex(@"Autoplay: turn (?<turn>\d+), (?<seat>\w+) on turn; board (?<board>.+)$")]
    private static partial Regex TurnLine();
}
