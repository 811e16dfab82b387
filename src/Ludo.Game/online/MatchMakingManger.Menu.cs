using System.Collections;
using System.Globalization;
using Ludo.Engine.Routines;
using Ludo.Game.Platform;
using Ludo.Game.Shell;
using Ludo.Protocol;

namespace Ludo.Game.Online;

public sealed partial class MatchMakingManger
{
    /// <summary>The scene of an online match.</summary>
    public const string MatchScene = SceneNames.OnlineMatch;

    /// <summary>Steps the stake up (<paramref name="add"/>) or down, shows it on the stake labels whose grandparent is
    /// shown, and keeps it as "skill".</summary>
    public void bidCounter(bool add)
    {
        bidAmout = StakeSteps.Step(bidAmout, add);
        var shown = bidAmout.ToString(CultureInfo.InvariantCulture);
        foreach (var label in bidText)
            if (label.Owner.Parent?.Parent is { ActiveSelf: true }) label.Text = shown;
        World.Prefs.SetInt(StakePrefsKeys.Skill, bidAmout);
    }

    /// <summary>Asks the server for a match of <paramref name="matchShortCode"/> at the kept stake, when the coin label
    /// reads 500 or more (whatever the stake); shows the "Loading" panel and starts the wait clock.</summary>
    public void Match_Request(string matchShortCode)
    {
        if (!long.TryParse(Coins?.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var coins))
        {
            Log.Warning("Match request not sent: the coin balance \"" + (Coins?.Text ?? "") + "\" is not a number yet");
            return;
        }
        if (coins < FirstStake) return;
        timeStarted = true;
        Backend.Matchmaking(matchShortCode, World.Prefs.GetInt(StakePrefsKeys.Skill), reply =>
        {
            if (reply.HasErrors) Log.Warning("Matchmaking failed: " + reply.ErrorsJson);
            else Log.Info("Matchmaking request sent");
        });
        manager?.setMenus(SceneNames.LoadingPanel);
        ListenForTheMatch(matchShortCode);
    }

    /// <summary>Leaves matchmaking (always asked as "1v1match", as the menu has always done) and stops the wait clock.</summary>
    public void cancelMatch()
    {
        const string code = MatchShortCodes.OneVsOne;
        Backend.CancelMatchmaking(code, reply =>
        {
            if (reply.HasErrors) Log.Warning("Matchmaking cancel failed: " + reply.ErrorsJson);
            else Log.Info("Matchmaking cancelled (" + code + ")");
        });
        timer = 0;
        timeStarted = false;
    }

    /// <summary>Tells this instance that a friend match (one against one, no stake) is starting: "skill" becomes 0, so
    /// the stake and win events carry 0, and the match scene seats two. The friends list loads the scene itself.</summary>
    public void StartFriendMatch()
    {
        MatchShortCode = MatchKinds.FriendMatch;
        World.Prefs.SetInt(StakePrefsKeys.Skill, 0);
    }

    /// <summary>Loads scene <paramref name="nam"/> in the background as the only scene, keeping the "Loading" panel up
    /// meanwhile; runs on this instance, which survives the load.</summary>
    public IEnumerator loadasynchronously(string nam)
    {
        var load = World.LoadSceneInBackground(nam);
        while (!load.IsDone)
        {
            manager?.setMenus(SceneNames.LoadingPanel);
            yield return Wait.ForNextFrame();
        }
    }

    // The match found message keeps its match id; the challenge started message keeps the challenge's id and, for a
    // match asked for here, loads the match scene.
    private void ListenForTheMatch(string matchShortCode)
    {
        MatchShortCode = matchShortCode;
        Backend.SetMatchFoundListener(found =>
        {
            if (found.TryGetText(DataKeys.MatchId, out var id)) World.Prefs.SetString(BackendPrefsKeys.MatchId, id);
        });
        Backend.SetChallengeStartedListener(started =>
        {
            if (!started.TryGetText(DataKeys.ChallengeInstanceId, out var id)) return;
            World.Prefs.SetString(BackendPrefsKeys.ChallengeId, id);
            timeStarted = false;
            if (MatchKinds.LoadsFromRequest(matchShortCode)) StartRoutine(loadasynchronously(MatchScene));
        });
    }
}
