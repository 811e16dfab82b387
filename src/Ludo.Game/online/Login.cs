using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Game.Shell;

namespace Ludo.Game.Online;

/// <summary>The sign-in scene's behaviour: signs in with the social network, then to the backend with its access token,
/// and loads "Menu". After the first success it signs in by itself at every scene start ("autoLogin"). The social
/// log-in counts as ready when it is initialized and its server is known; until then it is tried again once a second
/// (never at once, so a facility that does not become ready cannot spin the loop), with the indicator kept.</summary>
public sealed class Login : Behaviour
{
    /// <summary>The preference that is 1 once a sign-in has succeeded on this device.</summary>
    public const string AutoLoginKey = "autoLogin";

    /// <summary>How long a sign-in waits before it tries a social log-in that was not ready again.</summary>
    public const double RetrySeconds = 1;

    /// <summary>The login button; hidden while a sign-in is under way.</summary>
    public SceneObject? login_btn;

    /// <summary>The loading indicator; shown while a sign-in is under way.</summary>
    public SceneObject? Load;

    /// <summary>The line that says why the last sign-in stopped.</summary>
    public Label? message;

    private ISocialLogin _social = null!;
    private BackendClient _backend = null!;
    private OnlineEndpoint _endpoint = null!;
    private bool _retryWaiting;

    /// <summary>How many times a sign-in found the social log-in not ready and waited to try again.</summary>
    public int Retries { get; private set; }

    private bool IsSocialReady => _social.IsInitialized && _endpoint.IsReady;

    private bool IsGone => Owner.IsDestroying || Owner.IsDestroyed;

    protected override void OnStart()
    {
        var services = OnlineServices.Of(World);
        _social = services.Social;
        _backend = services.Backend;
        _endpoint = OnlineEndpoint.Of(World);
        if (World.Prefs.GetInt(AutoLoginKey) != 1)
        {
            Log.Info("Login: waiting for the login button.");
            return;
        }

        Log.Info("Login: signed in before, signing in by itself.");
        Load?.SetActive(true);
        SocialConnect_bttn();
    }

    /// <summary>Starts a sign-in: hides the button, shows the indicator, and goes to the social log-in.</summary>
    public void SocialConnect_bttn()
    {
        login_btn?.SetActive(false);
        Load?.SetActive(true);
        Say("");
        if (_social.IsInitialized)
        {
            Log.Info("Login: social log-in initialized; activating the app.");
            _social.ActivateApp();
            ConnectSocialToBackend();
            return;
        }

        Log.Info("Login: initializing the social log-in.");
        _social.Init(ConnectSocialToBackend);
    }

    /// <summary>The social log-in step; also what the social log-in calls when its initialization ends.</summary>
    public void ConnectSocialToBackend()
    {
        if (IsGone) return;
        if (!IsSocialReady)
        {
            Log.Warning($"Login: the social log-in is not ready (server {_endpoint.State}); trying again in {RetrySeconds} s.");
            if (_endpoint.State != OnlineEndpointState.Starting) Say(LoginTexts.NotReachable);
            if (!_retryWaiting) StartRoutine(TryAgainSoon());
            return;
        }

        _social.ActivateApp();
        Log.Info("Login: logging in to the social network (public_profile, email, user_friends).");
        _social.LogInWithReadPermissions(SocialPermissions.Read, OnSocialResult);
    }

    /// <summary>Loads "Menu" as the only scene.</summary>
    public void log_in()
    {
        Log.Info("Login: loading the menu.");
        World.LoadScene(SceneNames.Menu);
    }

    /// <summary>Leaves for "Menu" at once without signing in; a log-in waiting for its dialog is cancelled.</summary>
    public void PlayOffline()
    {
        Log.Info("Login: playing offline.");
        if (_social.IsAwaitingCredentials) _social.CancelLogIn();
        log_in();
    }

    private IEnumerator TryAgainSoon()
    {
        _retryWaiting = true;
        yield return Wait.ForSeconds(RetrySeconds);
        _retryWaiting = false;
        Retries++;
        SocialConnect_bttn();
    }

    private void OnSocialResult(SocialLoginResult result)
    {
        if (IsGone) return;
        if (!_social.IsLoggedIn)
        {
            Log.Warning($"Login: social log-in failed: {result.ErrorText}.");
            ShowButton(result.Error == SocialLoginError.Cancelled ? "" : result.ErrorText);
            return;
        }

        Log.Info("Login: social log-in done; signing in to the backend.");
        WhenConnected(() => _backend.SocialSignIn(_social.AccessToken, true, true, true, true, OnBackendReply));
    }

    private void OnBackendReply(BackendReply reply)
    {
        if (IsGone) return;
        if (reply.HasErrors)
        {
            Log.Warning($"Login: backend sign-in failed: {reply.ErrorsJson}");
            ShowButton(reply.Error?.Code == BackendReply.ConnectionLostCode ? LoginTexts.NotReachable : LoginTexts.Refused);
            return;
        }

        Log.Info("Login: signed in to the backend.");
        World.Prefs.SetInt(AutoLoginKey, 1);
        log_in();
    }

    // A request made with no connection open gets the connection-lost reply, so one failed connect ends the sign-in.
    private void WhenConnected(Action send)
    {
        if (_backend.IsConnected)
        {
            send();
            return;
        }

        void Opened()
        {
            Unhook();
            send();
        }

        void Lost(string reason)
        {
            Unhook();
            Log.Warning($"Login: the backend connection could not be opened ({reason}).");
            send();
        }

        void Unhook()
        {
            _backend.Connected -= Opened;
            _backend.ConnectionLost -= Lost;
        }

        _backend.Connected += Opened;
        _backend.ConnectionLost += Lost;
        Log.Info($"Login: connecting to {_endpoint.WebSocketUrl}.");
        _backend.Connect(_endpoint.WebSocketUrl);
    }

    private void ShowButton(string why)
    {
        login_btn?.SetActive(true);
        Load?.SetActive(false);
        Say(why);
    }

    private void Say(string text)
    {
        if (message is not null) message.Text = text;
    }
}
