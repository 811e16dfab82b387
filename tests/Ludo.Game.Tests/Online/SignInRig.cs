using System.Net;
using System.Net.Sockets;
using Ludo.Engine;
using Ludo.Engine.Logging;
using Ludo.Engine.Storage;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Game.Tests.Platform;

namespace Ludo.Game.Tests.Online;

/// <summary>The real game's scenes in a headless world whose preferences (and so the kept token) live in a folder of
/// its own: a second rig on the same folder is the next start of the game. The server is set before the first scene
/// opens.</summary>
internal sealed class SignInRig : IDisposable
{
    public SignInRig(Uri? serverUrl, string? folder = null, int? autoLogin = null, Action<OnlineEndpoint>? endpoint = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("ludo-signin-").FullName;
        World = new World(GameScenes.CreateCatalog());
        Log = new MemoryLogSink();
        World.Log.AddSink(Log);
        World.Prefs = Prefs.Load(Path.Combine(Folder, "prefs.json"), World.Log);
        if (autoLogin is { } value) World.Prefs.SetInt(Login.AutoLoginKey, value);
        if (serverUrl is not null) OnlineEndpoint.Of(World).UseServer(serverUrl);
        endpoint?.Invoke(OnlineEndpoint.Of(World));
        // The game opens on its first scene, which is sign-in.
        World.LoadScene(GameScenes.FirstScene);
        // The first frame builds the scene, the second starts its behaviours.
        World.Tick(1f / 60);
        World.Tick(1f / 60);
    }

    public string Folder { get; }

    public World World { get; }

    public MemoryLogSink Log { get; }

    public Login Login => World.FindComponent<Login>()!;

    public SignInDialog Dialog => World.AllObjects().Select(o => o.GetComponent<SignInDialog>()).First(d => d is not null)!;

    public int AutoLogin => World.Prefs.GetInt(Login.AutoLoginKey);

    public bool InMenu => World.ActiveSceneName == SceneNames.Menu;

    public bool Shown(string name) => World.Find(name) is not null;

    public string Text(string labelName) => World.Find(labelName)!.GetComponent<Label>()!.Text;

    public SocialTokenFile TokenFile => new(Path.Combine(Folder, SocialTokenFile.FileName));

    /// <summary>Taps a field and types into it as a player does.</summary>
    public void Type(string fieldName, string text)
    {
        Shell.UiTap.Tap(World, fieldName);
        World.Input.AddText(text);
        World.Tick(1f / 60);
    }

    /// <summary>Presses the sign-in button and waits for the dialog.</summary>
    public void OpenDialog()
    {
        Shell.UiTap.Tap(World, "LoginButton");
        LoopPump.Until(World, () => Dialog.IsOpen, "the sign-in dialog opens");
    }

    /// <summary>Types a name and a password into the open dialog and presses <paramref name="button"/>.</summary>
    public void Submit(string name, string password, string button)
    {
        Type("NameField", name);
        Type("PasswordField", password);
        Shell.UiTap.Tap(World, button);
    }

    /// <summary>An address on loopback where nothing listens.</summary>
    public static Uri DeadServer()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    public void Dispose() => OnlineServices.Of(World).Backend.Dispose();
}
