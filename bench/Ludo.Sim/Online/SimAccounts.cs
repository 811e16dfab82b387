using System.Net.Http.Json;
using System.Text.Json;
using Ludo.Protocol;

namespace Ludo.Sim.Online;

/// <summary>Makes the run's social accounts on the server's sign-in stand-in, as a person would on its page. Every match
/// gets fresh accounts, so each starts with the server's starting coins whatever the matches before it cost.</summary>
public static class SimAccounts
{
    /// <summary>Every simulated account has this password; it is never logged.</summary>
    private const string Password = "sim-player-password";

    /// <summary>The display name of seat <paramref name="seat"/> (from 0) of match <paramref name="match"/>.</summary>
    public static string NameOf(int match, int seat) => $"sim{match}p{seat}";

    /// <summary>Creates the account <paramref name="displayName"/> and answers its access token; throws with the
    /// server's answer when it is refused.</summary>
    public static async Task<string> CreateAsync(HttpClient http, string displayName)
    {
        var body = new Dictionary<string, string> { [HttpFields.DisplayName] = displayName, [HttpFields.Password] = Password };
        using var response = await http.PostAsJsonAsync(HttpPaths.SocialAccounts.TrimStart('/'), body);
        var text = await response.Content.ReadAsStringAsync();
        if (!response.IsSuccessStatusCode)
        {
            throw new InvalidOperationException($"{HttpPaths.SocialAccounts} refused {displayName}: {(int)response.StatusCode} {text}");
        }

        using var answer = JsonDocument.Parse(text);
        return answer.RootElement.GetProperty(HttpFields.AccessToken).GetString()
            ?? throw new InvalidOperationException($"{HttpPaths.SocialAccounts} answered {displayName} without an access token");
    }
}
