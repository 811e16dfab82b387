using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;

namespace Ludo.Game.Scenes;

/// <summary>Signs a showcase scene in by itself with the sign-in kept from an earlier start (the sign-in scene keeps
/// it), then runs <see cref="signedIn"/> so the panels ask the server for what they show. Without a kept sign-in or a
/// server it says so on its line and the panels stay empty.</summary>
public sealed class ShowcaseSignIn : Behaviour
{
    /// <summary>What the line says while no one is signed in.</summary>
    public const string NotSignedIn = "Not signed in: sign in once with --scene SignIn, then open this scene again.";

    /// <summary>What the line says while the sign-in is under way.</summary>
    public const string SigningIn = "Signing in…";

    /// <summary>The social log-in with the kept sign-in.</summary>
    public ISocialLogin? social;

    /// <summary>The connection to sign in.</summary>
    public BackendClient? backend;

    /// <summary>The line that says who is signed in, or why no one is.</summary>
    public Label? status;

    /// <summary>Run once the backend has signed the player in.</summary>
    public Action? signedIn;

    private OnlineEndpoint _endpoint = null!;
    private bool _begun;

    protected override void OnStart()
    {
        _endpoint = OnlineEndpoint.Of(World);
        Say(NotSignedIn);
        _endpoint.Changed += TryBegin;
        TryBegin();
    }

    private void TryBegin()
    {
        if (_begun || !_endpoint.IsReady || social is null || backend is null) return;
        _begun = true;
        _endpoint.Changed -= TryBegin;
        Say(SigningIn);
        if (social.IsInitialized) LogIn();
        else social.Init(LogIn);
    }

    private void LogIn() => social!.LogInWithReadPermissions(SocialPermissions.Read, result =>
    {
        if (Owner.IsDestroying || !social.IsLoggedIn)
        {
            Say(NotSignedIn);
            return;
        }

        if (backend!.IsConnected)
        {
            SignIn(result.DisplayName);
            return;
        }

        void Opened()
        {
            backend.Connected -= Opened;
            SignIn(result.DisplayName);
        }

        backend.Connected += Opened;
        backend.Connect(_endpoint.WebSocketUrl);
    });

    private void SignIn(string name) => backend!.SocialSignIn(social!.AccessToken, true, true, true, true, reply =>
    {
        if (reply.HasErrors)
        {
            Say(NotSignedIn);
            return;
        }

        Say($"Signed in as {name}");
        signedIn?.Invoke();
    });

    private void Say(string text)
    {
        if (status is not null) status.Text = text;
    }
}
