using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Online;

public sealed partial class onlineFriends
{
    /// <summary>The preference that holds the stake of the coming match; a friend match writes 0.</summary>
    public const string SkillKey = "skill";

    /// <summary>The online match scene.</summary>
    public const string OnlineMatchScene = "Prototype_Local";

    // "1v1match" with the agreed number as skill: the server pairs exactly the two friends whose handshake agreed on it.
    private void RequestFriendMatch(int number)
    {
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
            if (World.Scenes.Contains(OnlineMatchScene)) World.LoadScene(OnlineMatchScene);
            else Log.Warning($"onlineFriends: the challenge {challengeId} started, but this build has no scene {OnlineMatchScene}.");
        });
    }
}
