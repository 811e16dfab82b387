using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Shell;
using Ludo.Game.Turns;

namespace Ludo.Game.Online;

/// <summary>The online match manager on the object "MatchMakingManger": in the menu it steps the stake, asks the
/// server for a match and loads the online match scene when the challenge starts; it survives that load and carries
/// the match there, where it relays the rolls, moves, clock and departures between the server and
/// <see cref="GameFlowManager"/>.</summary>
public sealed partial class MatchMakingManger : Behaviour
{
    /// <summary>The name of the object this lives on; the match scene finds the instance by it.</summary>
    public const string ObjectName = "MatchMakingManger";

    /// <summary>The stake of a new instance, also the coin floor of a match request.</summary>
    public const int FirstStake = 500;

    /// <summary>The menu's panel switcher.</summary>
    public Manager? manager;

    /// <summary>The menu's coin balance label; its text is read as a decimal number.</summary>
    public Label? Coins;

    /// <summary>The match scene's chat, found when the colour is asked for.</summary>
    public Chat? ch;

    /// <summary>Seconds spent waiting since the first match request; only <see cref="cancelMatch"/> sets it back to 0.</summary>
    public float timer;

    /// <summary>The wait clock runs.</summary>
    public bool timeStarted;

    /// <summary>The match scene's turn controller, set by that controller when it is created.</summary>
    public GameFlowManager? flowManager;

    /// <summary>The match scene's seat pictures, found when the colour is asked for.</summary>
    public AvatarManager? avatarManager;

    /// <summary>The menu's stake labels.</summary>
    public List<Label> bidText = [];

    /// <summary>The stake shown: 500, 1000, 2000 or 4000.</summary>
    public int bidAmout;

    /// <summary>Shows the wait clock as minutes and seconds while a match is searched for; filled by the scene.</summary>
    public Label? waitText;

    /// <summary>The connection to the server; the world's own when the scene leaves it empty.</summary>
    public BackendClient? backend;

    /// <summary>The kind of match last requested or told of ("1v1match", "4match", or <see cref="MatchKinds.FriendMatch"/>).</summary>
    public string MatchShortCode { get; private set; } = "";

    /// <summary>The number of seats of the match this instance carries: four for "4match", two otherwise.</summary>
    public int SeatCount => MatchKinds.SeatsOf(MatchShortCode);

    internal BackendClient Backend => backend ??= OnlineServices.Of(World).Backend;

    protected override void OnCreate() => bidAmout = FirstStake;

    // The menu always starts with a fresh instance: one kept alive from an earlier match (which returned to the menu
    // by a win or the menu button rather than by surrender) is removed, so exactly one exists.
    protected override void OnStart()
    {
        foreach (var older in World.FindComponents<MatchMakingManger>().Where(other => other != this).ToArray())
            World.Destroy(older.Owner);
        World.Prefs.SetInt(StakePrefsKeys.Skill, FirstStake);
        World.KeepAlive(Owner);
    }

    protected override void OnFrame()
    {
        if (!timeStarted) return;
        timer += Time.FrameDuration;
        if (waitText != null) waitText.Text = WaitClock.Text(timer);
    }
}
