using Ludo.Engine.Scenes;
using Ludo.Game.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>Devices that asked for one kind of match through their match managers, as the menu's buttons do, and now
/// play it in the online match scene. Disposing it closes every connection.</summary>
internal sealed class MatchTable : IDisposable
{
    private MatchTable(TestServer server, IReadOnlyList<MatchDevice> devices)
    {
        Server = server;
        Devices = devices;
    }

    public TestServer Server { get; }

    public IReadOnlyList<MatchDevice> Devices { get; }

    /// <summary>The challenge the devices play, as the first device keeps it.</summary>
    public string ChallengeId => Devices[0].World.Prefs.GetString(BackendPrefsKeys.ChallengeId);

    /// <summary>The device that plays <paramref name="colour"/>.</summary>
    public MatchDevice Of(string colour) => Devices.Single(d => d.Flow?.myPlayerColor == colour);

    /// <summary>Signs in one device per account, asks for a match of <paramref name="matchShortCode"/> from each and runs
    /// them until every device's first turn has opened in "Prototype_Local". The accounts are made before (see
    /// <see cref="MatchDevice.AccountsAsync"/>), so that the worlds are made and ticked on this one thread.</summary>
    public static MatchTable Seat(TestServer server, string matchShortCode, IReadOnlyList<(string Name, string Token)> accounts,
        Action<SceneCatalog>? scenes = null)
    {
        var devices = accounts.Select((account, i) => MatchDevice.SignIn(server, account.Name, account.Token, 100 + i, scenes)).ToList();
        var table = new MatchTable(server, devices);
        foreach (var device in devices) device.Manager.Match_Request(matchShortCode);
        MatchPump.Until(devices, () => devices.All(d => d.Playing), "every device opens the first turn of the online match");
        foreach (var device in devices) device.Watch();
        return table;
    }

    public void Dispose()
    {
        foreach (var device in Devices) device.Dispose();
    }
}
