using Ludo.Protocol;

namespace Ludo.Server.Matchmaking;

/// <summary>The friend challenge handshake: "challengeFriend" and "challengeAnswer".</summary>
public interface IFriendChallenges
{
    /// <summary>Pushes "challengeFriendMSG" to <paramref name="friendId"/> when that player is a friend of the sender.</summary>
    Task<ProtocolError?> ChallengeAsync(string playerId, string friendId);

    /// <summary>Pushes "challengeAnwserMSG" to the challenger of an open challenge; on "Yes" the two may then matchmake
    /// "1v1match" with skill <paramref name="ran"/> and meet only each other.</summary>
    Task<ProtocolError?> AnswerAsync(string playerId, string answer, long ran, string challengerId);
}
