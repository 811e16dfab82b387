using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Game.Shell;
using Ludo.Protocol;

namespace Ludo.Game.Online;

/// <summary>Friends and challenges in the menu: the friends list, adding a friend by display name, and the challenge
/// handshake. A challenge shows "challengeSent" on the challenger's side and "challengeAnwserMSG" with the
/// challenger's name on the friend's; "Yes" puts both into matchmaking for "1v1match" with the same random number as
/// skill and "skill" 0 (no stake), any other answer brings both back to "CenterAction".</summary>
public sealed partial class onlineFriends : Behaviour
{
    /// <summary>The panel shown while the challenger waits for the answer.</summary>
    public const string ChallengeSentPanel = "challengeSent";

    /// <summary>The panel that shows an incoming challenge with Yes and No.</summary>
    public const string ChallengeAnswerPanel = "challengeAnwserMSG";

    /// <summary>The menu's main panel.</summary>
    public const string CenterActionPanel = "CenterAction";

    /// <summary>The answer that accepts a challenge; any other text declines.</summary>
    public const string Yes = "Yes";

    /// <summary>The smallest friend match number.</summary>
    public const int LowestMatchNumber = 10000;

    /// <summary>The largest friend match number.</summary>
    public const int HighestMatchNumber = 999998;

    /// <summary>Shows the display name of the friend who challenged this player.</summary>
    public Label? challengerName;

    /// <summary>The backend player id of that friend, kept for the answer.</summary>
    public string challenger_id = "";

    /// <summary>The line of "challengeSent": waiting for the answer, or why the challenge did not reach the friend.</summary>
    public Label? challengeStatus;

    /// <summary>The menu's panel switcher.</summary>
    public Manager? manager;

    /// <summary>The connection the events and requests go through.</summary>
    public BackendClient? backend;

    /// <summary>The friend match number drawn for the last answer; 0 before one.</summary>
    public int LastMatchNumberDrawn { get; private set; }

    protected override void OnStart()
    {
        manager ??= Owner.GetComponent<Manager>();
        backend?.SetPushHandler(ShortCodes.ChallengeFriendMsg, challengeFriendMSG);
        RefreshFriends();
    }

    /// <summary>Challenges the friend whose player id is <paramref name="id"/>, shows "challengeSent" and listens for
    /// the answer.</summary>
    public void sendChallenge(string id)
    {
        Log.Info($"onlineFriends: challenging {id}.");
        backend?.PlayerEvent(EventKeys.ChallengeFriend, new EventAttributes().Text(Attributes.Id, id), reply =>
        {
            Logged(reply, EventKeys.ChallengeFriend);
            // A challenge the server could not deliver gets no answer: the waiting panel says so rather than wait on.
            if (reply.Error is { } error) SayChallenge(onlineFriendsTexts.ChallengeNotSent(error.Message));
        });
        SayChallenge(onlineFriendsTexts.WaitingForAnswer);
        manager?.setMenus(ChallengeSentPanel);
        backend?.SetPushHandler(ShortCodes.ChallengeAnswerMsg, challengeAnwserMSG);
    }

    /// <summary>A friend's challenge arrived: keeps the challenger's id, shows the name and the answer panel.</summary>
    public void challengeFriendMSG(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (IsGone) return;
        if (!message.TryGetText(DataKeys.Id, out var id)) return;
        challenger_id = id;
        if (!message.TryGetText(DataKeys.DisplayName, out var name)) return;
        if (challengerName is not null) challengerName.Text = name;
        manager?.setMenus(ChallengeAnswerPanel);
    }

    /// <summary>Answers the challenge with <paramref name="Answer"/>: "Yes" accepts and starts matchmaking with a new
    /// match number, anything else declines and shows "CenterAction".</summary>
    public void sendChallengeResponce(string Answer)
    {
        ArgumentNullException.ThrowIfNull(Answer);
        var ran = World.Random.Range(LowestMatchNumber, HighestMatchNumber + 1);
        LastMatchNumberDrawn = ran;
        backend?.PlayerEvent(EventKeys.ChallengeAnswer,
            new EventAttributes().Text(Attributes.Answer, Answer).Number(Attributes.Ran, ran).Text(Attributes.Id, challenger_id),
            reply => Logged(reply, EventKeys.ChallengeAnswer));
        if (Answer == Yes)
        {
            World.Prefs.SetInt(StakePrefsKeys.Skill, 0);
            Match_Friend_Request(ran);
            return;
        }

        manager?.setMenus(CenterActionPanel);
    }

    /// <summary>The answer to this player's challenge arrived: on "Yes" matchmaking with its number, otherwise back to
    /// "CenterAction".</summary>
    public void challengeAnwserMSG(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (IsGone) return;
        if (!message.TryGetText(DataKeys.Answer, out var answer) || !message.TryGetNumber(DataKeys.Ran, out var ran)) return;
        if (answer == Yes)
        {
            World.Prefs.SetInt(StakePrefsKeys.Skill, 0);
            challengeAccepted(ran);
            return;
        }

        manager?.setMenus(CenterActionPanel);
    }

    /// <summary>Matchmaking for the challenged side, with the number it drew.</summary>
    public void Match_Friend_Request(int id) => RequestFriendMatch(id);

    /// <summary>Matchmaking for the challenger's side, with the number the friend drew.</summary>
    public void challengeAccepted(int ran) => RequestFriendMatch(ran);

    // The slots keep this behaviour's handlers after the menu is left (for a match, say); a message then finds the
    // menu gone and is dropped, as a message meeting an empty slot is.
    private bool IsGone
    {
        get
        {
            if (!Owner.IsDestroying && !Owner.IsDestroyed) return false;
            Log.Info("onlineFriends: a challenge message came after the menu was left; dropped.");
            return true;
        }
    }

    private void SayChallenge(string text)
    {
        if (challengeStatus is not null) challengeStatus.Text = text;
    }

    private void Logged(BackendReply reply, string eventKey)
    {
        if (reply.HasErrors) Log.Warning($"onlineFriends: {eventKey} refused: {reply.ErrorsJson}");
        else Log.Info($"onlineFriends: {eventKey} sent.");
    }
}
