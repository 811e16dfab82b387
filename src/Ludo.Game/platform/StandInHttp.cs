namespace Ludo.Game.Platform;

/// <summary>The one HTTP client the game's signed-in calls to the stand-ins share, so connections are reused.</summary>
public static class StandInHttp
{
    /// <summary>The shared client; each call bounds its own time (<see cref="StandInBearerCalls.Patience"/>).</summary>
    public static readonly HttpClient Client = new();
}
