using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Game.Profile;

namespace Ludo.Game.Online;

/// <summary>Keeps the menu's online buttons off (those of online play, and of the panels that need the server: shop,
/// friends, gems), with a short reason beside them, until the player is signed in and the account (and so the balance
/// the requests weigh) has arrived; offers the sign-in when a server is there to sign in to.</summary>
public sealed class OnlinePlayGate : Behaviour
{
    /// <summary>Said when the game runs with no server at all.</summary>
    public const string NoServer = "No server: online play is off";

    /// <summary>Said while the embedded server starts.</summary>
    public const string ServerStarting = "The server is starting…";

    /// <summary>Said when the embedded server could not start.</summary>
    public const string ServerDown = "The server could not start: online play is off";

    /// <summary>Said when a server is there but the player has not signed in (or the connection has gone).</summary>
    public const string SignInFirst = "Sign in to play online";

    /// <summary>Said between the sign-in and the account's arrival.</summary>
    public const string ReadingAccount = "Reading your account…";

    /// <summary>The buttons of online play.</summary>
    public List<Button> buttons = [];

    /// <summary>The line that says why online play is off; empty while it is on.</summary>
    public Label? reason;

    /// <summary>The button that goes back to the sign-in scene; shown in place of the reason when signing in would turn
    /// online play on.</summary>
    public SceneObject? signInButton;

    /// <summary>Shown only while online play is on: a panel's hint, in whose place the reason stands.</summary>
    public SceneObject? shownWhenOpen;

    /// <summary>The menu's profile, whose account opens online play.</summary>
    public UserManager? userManager;

    private OnlineEndpoint _endpoint = null!;
    private BackendClient _backend = null!;
    private string? _shown;

    /// <summary>True while the online buttons can be pressed.</summary>
    public bool IsOpen => _shown == "";

    protected override void OnStart()
    {
        _endpoint = OnlineEndpoint.Of(World);
        _backend = OnlineServices.Of(World).Backend;
    }

    // Read every frame: the endpoint, the connection and the account each change on their own, and the check is cheap.
    protected override void OnFrame()
    {
        var account = userManager is { } u && u.HasAccount;
        var failed = userManager is { } v && v.AccountError.Length > 0;
        var why = ReasonOf(_endpoint.State, _backend.IsConnected, account, failed);
        if (why == _shown) return;
        _shown = why;
        foreach (var button in buttons) button.Interactable = why.Length == 0;
        var offerSignIn = signInButton is not null && why == SignInFirst;
        if (reason is not null)
        {
            reason.Text = why;
            reason.Owner.SetActive(!offerSignIn);
        }
        signInButton?.SetActive(offerSignIn);
        shownWhenOpen?.SetActive(why.Length == 0);
    }

    /// <summary>Why online play is off for a server in <paramref name="state"/>, a connection open or not and an
    /// account shown or refused; "" when it is on.</summary>
    public static string ReasonOf(OnlineEndpointState state, bool connected, bool accountShown, bool accountRefused) => state switch
    {
        OnlineEndpointState.Offline => NoServer,
        OnlineEndpointState.Starting => ServerStarting,
        OnlineEndpointState.Unavailable => ServerDown,
        _ when !connected || accountRefused => SignInFirst,
        _ when !accountShown => ReadingAccount,
        _ => "",
    };
}
