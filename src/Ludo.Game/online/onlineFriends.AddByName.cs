using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Online;

public sealed partial class onlineFriends
{
    /// <summary>The field where the player types a friend's display name.</summary>
    public TextField? friendNameField;

    /// <summary>The line that says how adding a friend went.</summary>
    public Label? addFriendMessage;

    /// <summary>The social log-in whose access token the request carries.</summary>
    public ISocialLogin? social;

    /// <summary>The HTTP calls to the social stand-in.</summary>
    public StandInBearerCalls? standIn;

    /// <summary>True while a friend request waits for the stand-in's answer; another is not sent meanwhile.</summary>
    public bool IsAdding { get; private set; }

    /// <summary>Befriends the player whose display name is in the field, through the social stand-in (both ways), and
    /// refreshes the list; says so, or why not.</summary>
    public void AddFriend()
    {
        if (IsAdding) return;
        var name = friendNameField?.Text.Trim() ?? "";
        if (name.Length == 0)
        {
            SayAdd(onlineFriendsTexts.TypeAName);
            return;
        }

        if (social is not { IsLoggedIn: true } login || standIn is null)
        {
            SayAdd(onlineFriendsTexts.SignInFirst);
            return;
        }

        if (OnlineEndpoint.Of(World).BaseUrl is not { } baseUrl)
        {
            SayAdd(onlineFriendsTexts.NotReachable);
            return;
        }

        IsAdding = true;
        SayAdd(onlineFriendsTexts.Adding(name));
        standIn.Post(baseUrl, HttpPaths.SocialFriends, login.AccessToken, HttpFields.DisplayName, name, answer => OnFriendAdded(name, answer));
    }

    private void OnFriendAdded(string name, StandInBearerAnswer answer)
    {
        IsAdding = false;
        if (Owner.IsDestroying || Owner.IsDestroyed) return;
        if (!answer.Succeeded)
        {
            Log.Warning($"onlineFriends: {name} not added: HTTP {answer.Status} ({answer.Reason}).");
            SayAdd(onlineFriendsTexts.Refusal(name, answer.Reached, answer.Status, answer.Reason));
            return;
        }

        var added = answer.Texts.GetValueOrDefault(HttpFields.DisplayName, name);
        Log.Info($"onlineFriends: {added} added as a friend.");
        SayAdd(onlineFriendsTexts.Added(added));
        if (friendNameField is not null) friendNameField.Text = "";
        RefreshFriends();
    }

    private void SayAdd(string text)
    {
        if (addFriendMessage is not null) addFriendMessage.Text = text;
    }
}
