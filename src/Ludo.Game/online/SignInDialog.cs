using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;

namespace Ludo.Game.Online;

/// <summary>The modal sign-in dialog: opens when the social log-in needs a name and password, sends them to log in or
/// to create an account, and shows why a try failed ("wrong name or password") with the fields kept for the next
/// try. Closing it (its button or the back key) cancels the log-in, which brings the login button back.</summary>
public sealed class SignInDialog : Behaviour
{
    /// <summary>The dialog's panel, opened on the modal stack.</summary>
    public SceneObject? panel;

    /// <summary>The display name.</summary>
    public TextField? nameField;

    /// <summary>The password (drawn as dots by <see cref="PasswordDots"/>).</summary>
    public TextField? passwordField;

    /// <summary>The line that says why the last try failed.</summary>
    public Label? message;

    /// <summary>The buttons that are switched off while a try is under way.</summary>
    public List<Button> buttons = [];

    private ISocialLogin _social = null!;
    private bool _trying;

    /// <summary>True while the dialog is open.</summary>
    public bool IsOpen => panel is { } p && World.Ui().Modals.IsOpen(p);

    // On creation rather than at start: the dialog's panel is hidden, and a log-in may ask for a name before any frame.
    protected override void OnCreate()
    {
        _social = OnlineServices.Of(World).Social;
        _social.CredentialsNeeded += Open;
        World.SceneLoaded += LeaveWithItsScene;
    }

    /// <summary>Logs in with the typed name and password.</summary>
    public void LogIn() => Try((name, password, done) => _social.LogIn(name, password, done));

    /// <summary>Creates an account with the typed name and password and logs in to it.</summary>
    public void CreateAccount() => Try((name, password, done) => _social.CreateAccount(name, password, done));

    /// <summary>Closes the dialog and cancels the log-in that waits for it.</summary>
    public void Close()
    {
        if (panel is not null) World.Ui().Modals.Close(panel);
        if (_social.IsAwaitingCredentials) _social.CancelLogIn();
    }

    // The social log-in outlives the scene: a dialog whose scene has gone stops answering it, so the next scene's does.
    private void LeaveWithItsScene(string scene)
    {
        if (!Owner.IsDestroying && !Owner.IsDestroyed) return;
        _social.CredentialsNeeded -= Open;
        World.SceneLoaded -= LeaveWithItsScene;
    }

    private void Open()
    {
        if (Owner.IsDestroying || Owner.IsDestroyed || panel is null)
        {
            // A dialog destroyed with its scene still shown cannot answer: the log-in is ended instead of left waiting.
            _social.CredentialsNeeded -= Open;
            _social.CancelLogIn();
            return;
        }

        Say("");
        World.Ui().Modals.Open(panel, Close);
        nameField?.Focus();
        Log.Info("Login: the sign-in dialog is open.");
    }

    private void Try(Action<string, string, Action<SocialLoginResult>> send)
    {
        if (_trying) return;
        SetTrying(true);
        Say("");
        send(nameField?.Text ?? "", passwordField?.Text ?? "", Answered);
    }

    private void Answered(SocialLoginResult result)
    {
        if (Owner.IsDestroying || Owner.IsDestroyed) return;
        SetTrying(false);
        if (!result.Succeeded)
        {
            Log.Info($"Login: the sign-in dialog says: {result.ErrorText}.");
            Say(result.ErrorText);
            passwordField?.Focus();
            return;
        }

        if (panel is not null) World.Ui().Modals.Close(panel);
        if (passwordField is not null) passwordField.Text = "";
    }

    private void SetTrying(bool trying)
    {
        _trying = trying;
        foreach (var button in buttons) button.Interactable = !trying;
    }

    private void Say(string text)
    {
        if (message is not null) message.Text = text;
    }
}
