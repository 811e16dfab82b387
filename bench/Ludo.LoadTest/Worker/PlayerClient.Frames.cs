/*
 * Turns each kind of request into the bytes to send, by one switch over Request that hands rid and
 * the arguments to the matching call on _requests. Requests about a challenge name it by
 * _challengeId as it is when Write runs, so they make sense only once OnChallengeStarted has set
 * it.
 */
using Ludo.Protocol;

namespace Ludo.LoadTest.Worker;

internal sealed partial class PlayerClient
{
    /// <summary>
    /// Empty until the first challenge started message, then replaced by each later one.
    /// </summary>
    private string _challengeId = "";

    // The frame of a request: number is the skill, stake or amount, or the die value of a move, whose goti is extra.
    private ReadOnlyMemory<byte> Write(Request request, long rid, long number, int extra) => request switch
    {
        Request.SignIn => _requests.SignIn(rid, login.AccessToken),
        Request.AccountDetails => _requests.AccountDetails(rid),
        Request.Matchmaking => _requests.Matchmaking(rid, MatchShortCodes.Four, number),
        Request.GetMyColor => _requests.ChallengeEvent(rid, _challengeId, EventKeys.GetMyColor),
        Request.ImReady => _requests.ChallengeEvent(rid, _challengeId, EventKeys.ImReady),
        Request.BidCoins => _requests.PlayerEvent(rid, EventKeys.BidCoins, Attributes.Num, number),
        Request.WinCoins => _requests.PlayerEvent(rid, EventKeys.WinCoins, Attributes.Num, number),
        Request.BuyCoins => _requests.PlayerEvent(rid, EventKeys.BuyCoins, Attributes.Num, number),
        Request.BuyGems => _requests.PlayerEvent(rid, EventKeys.BuyGems, Attributes.Num, number),
        Request.RollDice => _requests.ChallengeEvent(rid, _challengeId, EventKeys.RollDice),
        Request.MoveGoti => _requests.MoveGoti(rid, _challengeId, (int)number, extra),
        _ => throw new ArgumentOutOfRangeException(nameof(request), request, "not a request of the load"),
    };
}
