using Ludo.Game.Platform;
using Ludo.Game.Shell;
using Ludo.Protocol;

namespace Ludo.Game.Online;

public sealed partial class onlineFriends
{
    // "1v1match" with the agreed number as skill: the server pairs exactly the two friends whose handshake agreed on
    // it. The menu's MatchMakingManger is told first, so it carries a match of two seats without stake into the match
    // scene; the listeners here replace its own, and the scene loads at once when the challenge starts.
    private void RequestFriendMatch(int number)
    {
        if (World.FindComponent<MatchMakingManger>() is { } matchMaking) matchMaking.StartFriendMatch();
        else Log.Warning("onlineFriends: no MatchMakingManger in the menu to carry the friend match.");
        Log.Info($"onlineFriends: friend match {number}, matchmaking for {MatchShortCodes.OneVsOne}.");
        backend?.Matchmaking(MatchShortCodes.OneVsOne, number, reply => Logged(reply, Operations.Matchmaking));
        backend?.SetMatchFoundListener(found =>
        {
            if (found.TryGetText(DataKeys.MatchId, out var matchId)) World.Prefs.SetString(BackendPrefsKeys.MatchId, matchId);
        });
        backend?.SetChallengeStartedListener(started =>
        {
            if (!started.TryGetText(DataKeys.ChallengeInstanceId, out var challengeId)) return;
            World.Prefs.SetString(BackendPrefsKeys.ChallengeId, challengeId);
            World.LoadScene(SceneNames.OnlineMatch);
        });
    }
}
