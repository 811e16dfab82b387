/*
 * Logs a player in by a kept token or by a name and password, and holds the state between those
 * steps. Init comes first, since the log-in calls throw without it. LogInWithReadPermissions has
 * the server check a live kept token, or parks the request and raises CredentialsNeeded; the
 * dialog's LogIn or CreateAccount then gets a new token and completes the parked request too. The
 * token, the parked request and the in-flight flag are shared by these paths without locks,
 * because the async methods touch them only inside actions posted to the world.
 */
using Ludo.Engine;
using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>The social log-in over HTTP to the server's sign-in stand-in. The calls run off the loop and their outcomes
/// come back through the world's inbox, where every change of state happens. What it keeps for the next start is the
/// access token and its expiry (<see cref="SocialTokenFile"/>); a kept token that has expired, or that the server
/// refuses, is removed. Neither a password nor a token is ever written to the log.</summary>
public sealed class SocialLogin : ISocialLogin
{
    private readonly World _world;
    private readonly OnlineEndpoint _endpoint;
    private readonly SocialStandInCalls _calls;
    private readonly SocialTokenFile? _file;
    private readonly TimeProvider _clock;
    /// <summary>
    /// May be past its expiry between checks, so IsLoggedIn and AccessToken test the clock on each
    /// read instead of trusting a non-null value.
    /// </summary>
    private StoredSocialToken? _token;
    /// <summary>
    /// The one request parked for the dialog. It stays through failed tries, so the player can try
    /// again, and goes on a success or a cancel.
    /// </summary>
    private PendingLogIn? _pending;
    /// <summary>
    /// True from just before a server call starts until its posted outcome runs. Credential calls
    /// and kept-token checks share it, so one excludes the other.
    /// </summary>
    private bool _callInFlight;

    /// <summary>A log-in that reaches the server of <paramref name="endpoint"/> with <paramref name="http"/>, keeps its
    /// token in <paramref name="file"/> (or, with none, for this session only) and tells expiry by <paramref name="clock"/>.</summary>
    public SocialLogin(World world, OnlineEndpoint endpoint, HttpClient http, SocialTokenFile? file, TimeProvider clock)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _endpoint = endpoint ?? throw new ArgumentNullException(nameof(endpoint));
        _calls = new SocialStandInCalls(http ?? throw new ArgumentNullException(nameof(http)));
        _file = file;
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    /// <inheritdoc />
    public event Action? CredentialsNeeded;

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public bool IsLoggedIn => _token is { } token && !token.HasExpiredAt(_clock.GetUtcNow());

    /// <inheritdoc />
    public string AccessToken => IsLoggedIn ? _token!.AccessToken : "";

    /// <inheritdoc />
    public bool IsAwaitingCredentials => _pending is not null;

    /// <inheritdoc />
    public void Init(Action onInitComplete)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        _world.RequireLoopThread(nameof(Init));
        _token = null;
        if (_file is not null)
        {
            _token = _file.Read(out var problem);
            if (problem.Length > 0)
            {
                _world.Log.Warning($"Social log-in: the kept sign-in in {_file.Path} cannot be read ({problem}); it is removed.");
                _file.Remove();
            }

            // A token that expired while the game was closed goes here, along with its file, so
            // the log line below reports the true state.
            ForgetIfExpired();
        }

        IsInitialized = true;
        _world.Log.Info($"Social log-in initialized; {(IsLoggedIn ? "a kept sign-in is there" : "logged out")}.");
        _world.Post(onInitComplete);
    }

    /// <inheritdoc />
    public void ActivateApp()
    {
        RequireInitialized(nameof(ActivateApp));
        // The stand-in keeps no record of apps in use, so announcing one is a line in the log.
        _world.Log.Info("Social log-in: app activated.");
    }

    /// <inheritdoc />
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(permissions);
        ArgumentNullException.ThrowIfNull(onResult);
        // An unlisted permission is a caller's mistake and throws, while run-time failures reach
        // onResult. An empty list passes.
        if (permissions.FirstOrDefault(p => !SocialPermissions.Read.Contains(p)) is { } unknown)
            throw new ArgumentException($"'{unknown}' is not a read permission; ask for {string.Join(", ", SocialPermissions.Read)}", nameof(permissions));
        RequireInitialized(nameof(LogInWithReadPermissions));
        // A parked request blocks here as well as a running call, because there is room for only
        // one in _pending.
        if (_pending is not null || _callInFlight)
        {
            Deliver(onResult, SocialLoginResult.Failed(SocialLoginError.Busy));
            return;
        }

        // The token may have run out since Init; dropping it now leads straight to the dialog
        // without asking the server.
        ForgetIfExpired();
        // Copied because the request can outlive this call, and the caller may change its list
        // meanwhile.
        var asked = permissions.ToArray();
        if (_token is not { } token)
        {
            AskForCredentials(new PendingLogIn(asked, onResult));
            return;
        }

        // Without a server the token can be neither confirmed nor refused, so it stays and only
        // this try fails.
        if (_endpoint.BaseUrl is not { } baseUrl)
        {
            Deliver(onResult, NotReachable($"the server is not ready ({_endpoint.State})"));
            return;
        }

        _callInFlight = true;
        _ = CheckKeptTokenAsync(baseUrl, token, new PendingLogIn(asked, onResult));
    }

    /// <inheritdoc />
    public void LogIn(string displayName, string password, Action<SocialLoginResult> onResult) =>
        SendCredentials(HttpPaths.SocialLogin, displayName, password, onResult);

    /// <inheritdoc />
    public void CreateAccount(string displayName, string password, Action<SocialLoginResult> onResult) =>
        SendCredentials(HttpPaths.SocialAccounts, displayName, password, onResult);

    /// <inheritdoc />
    public void CancelLogIn()
    {
        _world.RequireLoopThread(nameof(CancelLogIn));
        if (_pending is not { } pending) return;
        // Cleared before the callback runs, so the callback may start a new log-in without getting
        // Busy.
        _pending = null;
        _world.Log.Info("Social log-in cancelled.");
        pending.OnResult(SocialLoginResult.Failed(SocialLoginError.Cancelled));
    }

    /// <inheritdoc />
    public void LogOut()
    {
        _world.RequireLoopThread(nameof(LogOut));
        Forget("logged out");
    }

    /// <summary>
    /// Shared path of LogIn and CreateAccount, which differ only in the address. It refuses in
    /// order: a call under way, blank input, no server; none of these reaches the network.
    /// </summary>
    private void SendCredentials(string path, string displayName, string password, Action<SocialLoginResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        RequireInitialized(path == HttpPaths.SocialLogin ? nameof(LogIn) : nameof(CreateAccount));
        // Unlike LogInWithReadPermissions, a parked request is no obstacle here: this call is how
        // the dialog answers it.
        if (_callInFlight)
        {
            Deliver(onResult, SocialLoginResult.Failed(SocialLoginError.Busy));
            return;
        }

        // A name of spaces is refused but a password of spaces is sent, as spaces may belong to
        // it. The name is trimmed before sending, so " Ann " goes out as "Ann"; the password goes
        // unchanged.
        if (string.IsNullOrWhiteSpace(displayName) || string.IsNullOrEmpty(password))
        {
            Deliver(onResult, SocialLoginResult.Failed(SocialLoginError.NotAllowed));
            return;
        }

        if (_endpoint.BaseUrl is not { } baseUrl)
        {
            Deliver(onResult, NotReachable($"the server is not ready ({_endpoint.State})"));
            return;
        }

        _callInFlight = true;
        _ = SendCredentialsAsync(baseUrl, path, displayName.Trim(), password, onResult);
    }

    private async Task SendCredentialsAsync(Uri baseUrl, string path, string displayName, string password, Action<SocialLoginResult> onResult)
    {
        var answer = await _calls.PostCredentialsAsync(baseUrl, path, displayName, password).ConfigureAwait(false);
        _world.Post(() =>
        {
            // Lowered before the callbacks, so that either may start another call at once.
            _callInFlight = false;
            var result = ResultOf(answer, path == HttpPaths.SocialAccounts);
            // The token is stored before onResult runs, so the callback already finds IsLoggedIn
            // true.
            if (result.Succeeded) Keep(new StoredSocialToken(answer.AccessToken, answer.Expires), result.DisplayName);
            else _world.Log.Warning($"Social log-in as {displayName} failed: {result.ErrorText} ({answer.Reason}).");
            onResult(result);
            // _pending is read after onResult, so a request that the callback cancelled is not
            // answered twice. The parked request gets the permissions it asked for, not the full
            // read list given to the dialog.
            if (result.Succeeded && _pending is { } pending)
            {
                _pending = null;
                pending.OnResult(SocialLoginResult.LoggedIn(result.AccessToken, result.DisplayName, pending.Permissions));
            }
        });
    }

    /// <summary>
    /// Only a 401 discards the token. The request travels along as a parameter, so it can be parked
    /// for the dialog afterwards with its callback and permissions intact.
    /// </summary>
    private async Task CheckKeptTokenAsync(Uri baseUrl, StoredSocialToken token, PendingLogIn login)
    {
        var answer = await _calls.WhoAmIAsync(baseUrl, token.AccessToken).ConfigureAwait(false);
        _world.Post(() =>
        {
            _callInFlight = false;
            if (answer is { Reached: true, Status: 200 })
            {
                _world.Log.Info($"Social log-in: the kept sign-in of {answer.DisplayName} is accepted.");
                login.OnResult(SocialLoginResult.LoggedIn(token.AccessToken, answer.DisplayName, login.Permissions));
            }
            else if (answer is { Reached: true, Status: 401 })
            {
                // The refused token goes before the dialog is asked for, so the dialog opens in a
                // logged-out state.
                Forget("the server refused the kept sign-in");
                AskForCredentials(login);
            }
            else
            {
                // An unreachable server has not refused the token, so it is kept for the next try.
                login.OnResult(answer.Reached ? ServerError(answer) : NotReachable(answer.Reason));
            }
        });
    }

    private void AskForCredentials(PendingLogIn login)
    {
        // With no subscriber nobody could answer, and a parked request would make later ones Busy;
        // it ends as Cancelled instead.
        if (CredentialsNeeded is null)
        {
            Deliver(login.OnResult, SocialLoginResult.Failed(SocialLoginError.Cancelled, "no sign-in dialog to ask for a name and password"));
            return;
        }

        // Set before the event, since a handler may call LogIn or CancelLogIn while it is being
        // raised.
        _pending = login;
        _world.Log.Info("Social log-in: asking for a name and password.");
        CredentialsNeeded.Invoke();
    }

    private SocialLoginResult ResultOf(StandInAnswer answer, bool creating)
    {
        if (!answer.Reached) return NotReachable(answer.Reason);
        // A success needs a token and a future expiry: a 200 whose expiry equals the present
        // moment falls through to ServerError. So do a 401 while creating and a 409 while logging
        // in.
        return answer.Status switch
        {
            200 or 201 when answer.AccessToken.Length > 0 && answer.Expires > _clock.GetUtcNow() =>
                SocialLoginResult.LoggedIn(answer.AccessToken, answer.DisplayName, SocialPermissions.Read),
            400 => SocialLoginResult.Failed(SocialLoginError.NotAllowed, answer.Reason.Length > 0 ? answer.Reason : null),
            401 when !creating => SocialLoginResult.Failed(SocialLoginError.WrongNameOrPassword),
            409 when creating => SocialLoginResult.Failed(SocialLoginError.NameTaken),
            429 => SocialLoginResult.Failed(SocialLoginError.TooManyTries),
            _ => ServerError(answer),
        };
    }

    private void Keep(StoredSocialToken token, string displayName)
    {
        // Memory comes first, so a failed write costs only the next start's sign-in, not this
        // session's.
        _token = token;
        _world.Log.Info($"Social log-in: logged in as {displayName}.");
        if (_file is null)
        {
            _world.Log.Warning("Social log-in: there is no config folder, so the sign-in lasts for this session only.");
            return;
        }

        if (!_file.Write(token, out var problem))
            _world.Log.Warning($"Social log-in: the sign-in cannot be kept in {_file.Path} ({problem}); it lasts for this session only.");
    }

    private void ForgetIfExpired()
    {
        if (_token is { } token && token.HasExpiredAt(_clock.GetUtcNow())) Forget("the kept sign-in has expired");
    }

    private void Forget(string why)
    {
        _token = null;
        // A missing file counts as forgotten; the warning appears only when the file exists and
        // Remove returns false. The token in memory is gone either way.
        if (_file is not null && File.Exists(_file.Path) && !_file.Remove())
            _world.Log.Warning($"Social log-in: {why}, but {_file.Path} cannot be removed.");
        else
            _world.Log.Info($"Social log-in: {why}; logged out.");
    }

    private void RequireInitialized(string operation)
    {
        _world.RequireLoopThread(operation);
        if (!IsInitialized) throw new InvalidOperationException($"{operation} needs the social log-in initialized first (Init).");
    }

    private void Deliver(Action<SocialLoginResult> onResult, SocialLoginResult result) => _world.Post(() => onResult(result));

    /// <summary>
    /// The reason goes to the log only; the player sees the standard text for the error.
    /// </summary>
    private SocialLoginResult NotReachable(string reason)
    {
        _world.Log.Warning($"Social log-in: server not reachable ({reason}).");
        return SocialLoginResult.Failed(SocialLoginError.ServerNotReachable);
    }

    private SocialLoginResult ServerError(StandInAnswer answer)
    {
        _world.Log.Warning($"Social log-in: unexpected answer HTTP {answer.Status} ({answer.Reason}).");
        return SocialLoginResult.Failed(SocialLoginError.ServerError);
    }

    private sealed record PendingLogIn(IReadOnlyList<string> Permissions, Action<SocialLoginResult> OnResult);
}
