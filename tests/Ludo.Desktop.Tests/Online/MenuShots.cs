using System.Net.Http.Json;
using System.Text.Json;
using Ludo.Desktop.Tests.Png;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Storage;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Desktop.Tests.Online;

/// <summary>What the menu's window photographs share: a sign-in kept in a data folder, where each element lies on
/// screen, and the checks of a photograph's pixels.</summary>
internal static class MenuShots
{
    /// <summary>A new account named <paramref name="name"/>, its token kept and "autoLogin" 1 in
    /// <paramref name="dataDir"/>: the window signs in by itself, as at a player's second start.</summary>
    public static async Task KeepSignInAsync(TestServer server, string name, string dataDir)
    {
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        using var response = await http.PostAsJsonAsync(HttpPaths.SocialAccounts.TrimStart('/'),
            new Dictionary<string, string> { [HttpFields.DisplayName] = name, [HttpFields.Password] = "correct horse 1" });
        Assert.True(response.IsSuccessStatusCode, $"account {name}: {(int)response.StatusCode}");
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        var token = body.RootElement.GetProperty(HttpFields.AccessToken).GetString()!;
        var prefs = Prefs.LoadDefault(dataDir, new World().Log);
        prefs.SetInt(Login.AutoLoginKey, 1);
        var kept = SocialTokenFile.BesidePrefs(prefs.FilePath)!;
        Assert.True(kept.Write(new StoredSocialToken(token, DateTimeOffset.UtcNow.AddHours(1)), out var problem), problem);
    }

    /// <summary>Where each named element lies in a 1280×720 window (top-left origin), from the same scene laid out
    /// without a window.</summary>
    public static Func<string, PixelRect> Places(Action<World> open)
    {
        var world = new World(GameScenes.CreateCatalog()) { Prefs = Prefs.InMemory() };
        world.Screen.Width = 1280;
        world.Screen.Height = 720;
        open(world);
        world.Tick(1f / 60);
        world.Tick(1f / 60);
        return name => UiLayout.ScreenRect(world.Find(name) ?? throw new InvalidOperationException($"Nothing shown is named '{name}'."));
    }

    public static void AssertMostlyShadeOf(PngImage image, PixelRect rect, Rgba colour, string what)
    {
        // The middle band of the element, clear of its rounded corners; its caption covers a part of it.
        var left = (int)(rect.X + rect.Width * 0.1f);
        var top = (int)(rect.Y + rect.Height * 0.25f);
        var width = (int)(rect.Width * 0.8f);
        var height = (int)(rect.Height * 0.5f);
        var share = ShadeMatch.CountShadesOf(image, colour, left, top, width, height) / (double)(width * height);
        Assert.True(share > 0.5, $"Only {share:P0} of {what} shows its colour.");
    }

    public static int CountShadesIn(PngImage image, PixelRect rect, Rgba colour) =>
        ShadeMatch.CountShadesOf(image, colour, (int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);

    public static int DistinctColours(PngImage image, PixelRect rect)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = (int)rect.Y; y < (int)(rect.Y + rect.Height); y++)
            for (var x = (int)rect.X; x < (int)(rect.X + rect.Width); x++)
                colours.Add(image[x, y]);
        return colours.Count;
    }
}
