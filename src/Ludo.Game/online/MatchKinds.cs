using Ludo.Protocol;

namespace Ludo.Game.Online;

/// <summary>The kinds of online match a device plays and how many seats each has on the board.</summary>
public static class MatchKinds
{
    /// <summary>A friend challenge: one against one, without stake.</summary>
    public const string FriendMatch = "friend";

    /// <summary>Four seats for "4match"; two for "1v1match", a friend match and anything else.</summary>
    public static int SeatsOf(string matchShortCode) => matchShortCode == MatchShortCodes.Four ? 4 : 2;

    /// <summary>True for the match kinds whose start loads the online match scene from the matchmaking request.</summary>
    public static bool LoadsFromRequest(string matchShortCode) => matchShortCode is MatchShortCodes.OneVsOne or MatchShortCodes.Four;
}
