using System.Net.Http.Json;
using System.Text.Json;
using Ludo.Protocol;

namespace Ludo.LoadTest.Worker;

/// <summary>Creates the run's social accounts on the server's sign-in stand-in, as a person would on its page.</summary>
internal static class AccountMaker
{
    /// <summary>Every load account has this password; it is never logged.</summary>
    private const string Password = "load-test-password";

    /// <summary>A new account named <paramref name="displayName"/>; throws with the server's answer when refused.</summary>
    public static async Task<SocialLogin> CreateAsync(HttpClient http, string displayName)
    {
        var body = new Dictionary<string, string> { [HttpFields.DisplayName] = displayName, [HttpFields.Password] = Password };
        using var response = await http.PostAsJsonAsync(HttpPaths.SocialAccounts, body);
        var text = await response.Content.ReadAsStringAsync();
        if (!response.IsSuccessStatusCode)
        {
            throw new InvalidOperationException($"{HttpPaths.SocialAccounts} refused {displayName}: {(int)response.StatusCode} {text}");
        }

        using var answer = JsonDocument.Parse(text);
        var root = answer.RootElement;
        return new SocialLogin(displayName, root.GetProperty(HttpFields.SocialId).GetString()!, root.GetProperty(HttpFields.AccessToken).GetString()!);
    }

    /// <summary>The name of player number <paramref name="player"/>.</summary>
    public static string NameOf(string prefix, int player) => $"L{prefix}p{player}";
}
