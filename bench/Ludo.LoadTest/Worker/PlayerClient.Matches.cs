/*
 * Carries a player from one match to the next. A challenge started message gives the match's id
 * and stamps, and EnterChallengeAsync then asks for the colour, bids the stake and reports ready;
 * the all-ready message opens the local copy and lets the first seat act. OnMatchOver closes the
 * copy and, while the window is open and the run is not stopping, starts NextMatchAsync to queue
 * again.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Ludo.Protocol;
using Ludo.Rules;

namespace Ludo.LoadTest.Worker;

internal sealed partial class PlayerClient
{
    private const long GemsBought = 10;

    /// <summary>
    /// 0 until the first match has ended, so the first all-ready message reports no rematch.
    /// </summary>
    private long _matchEndedAt;

    /// <summary>Queues the player for its first match.</summary>
    public Task JoinFirstMatchAsync() => NextMatchAsync(won: false);

    private void OnChallengeStarted(in IncomingMessage message)
    {
        if (message.ChallengeId is not { } challengeId)
        {
            context.Tally.LostPush("a challenge started message without its challenge instance id");
            return;
        }

        _challengeId = challengeId;
        // This worker's clients in the same challenge share one RollStamps, so each can time a
        // roll that another of them sent.
        _stamps = context.Rooms.GetOrAdd(challengeId, _ => new RollStamps());
        _rollsSeen = 0;
        _outOfStep = false;
        _ = EnterChallengeAsync();
    }

    // As a device does at the start of the match scene: its colour, its stake, then ready.
    private async Task EnterChallengeAsync()
    {
        var colour = await RequestAsync(Request.GetMyColor, 0, 0);
        if (colour.HasErrors)
        {
            return;
        }

        if (!int.TryParse(colour.MyColor, NumberStyles.None, CultureInfo.InvariantCulture, out var code) || ColourCodes.KeyOf(code) is null)
        {
            context.Tally.LostPush($"\"{DataKeys.MyColor}\" is not a colour code: {colour.MyColor}");
            return;
        }

        // Colour codes start at 1 and the enum at 0: code 3 becomes (Colour)2.
        _replay.Seat((Colour)(code - 1));
        // Seat has set Changes back to 0, so this is reset with it; an old count could equal a new
        // one, and Act would then do nothing.
        _actedOn = 0;
        await RequestAsync(Request.BidCoins, context.Stake, 0);
        await RequestAsync(Request.ImReady, 0, 0);
    }

    private void OnAllReady()
    {
        if (_matchEndedAt != 0)
        {
            context.Tally.Rematched(_matchEndedAt, System.Diagnostics.Stopwatch.GetTimestamp());
        }

        _replay.Open();
        Seated.TrySetResult();
        Act();
    }

    private void OnMatchOver(in IncomingMessage message, long now)
    {
        // A repeated match over message stops here, so a match is counted and the next one queued
        // only once.
        if (!_replay.InPlay)
        {
            return;
        }

        if (!_outOfStep && message.Winner is { } winner && _replay.Winner != winner)
        {
            context.Tally.LostPush($"the server's winner {winner} is not the copy's {_replay.Winner?.ToString() ?? "none"}");
        }

        var won = message.Winner == _replay.Me;
        _replay.Close();
        StopAwaiting();
        context.Tally.MatchEnded(now);
        _matchEndedAt = now;
        // Clients still in this match hold the stamps in their own field, and removing an id twice
        // does nothing.
        context.Rooms.TryRemove(_challengeId, out _);
        if (!context.Tally.Closed(now) && !context.Stopping)
        {
            _ = NextMatchAsync(won);
        }
    }

    // After a match: the winner asks for the pot, the wallet is topped up when it is short of the stake, and the player
    // queues again.
    private async Task NextMatchAsync(bool won)
    {
        if (won)
        {
            await RequestAsync(Request.WinCoins, context.Stake, 0);
        }

        var account = await RequestAsync(Request.AccountDetails, 0, 0);
        // Coins is -1 when the reply names no balance, which must not look like a short wallet.
        if (!account.HasErrors && account.Coins >= 0 && account.Coins < context.Stake)
        {
            await TopUpAsync(account.Gems);
        }

        await RequestAsync(Request.Matchmaking, context.Stake, 0);
    }

    private async Task TopUpAsync(long gems)
    {
        if (gems < 1)
        {
            using var purchase = new HttpRequestMessage(HttpMethod.Post, HttpPaths.StorePurchase)
            {
                Content = JsonContent.Create(new Dictionary<string, long> { [HttpFields.Gems] = GemsBought }),
            };
            purchase.Headers.Authorization = new AuthenticationHeaderValue("Bearer", login.AccessToken);
            using var response = await context.Http.SendAsync(purchase);
            if (!response.IsSuccessStatusCode)
            {
                context.Tally.Refused($"{HttpPaths.StorePurchase}: {(int)response.StatusCode}");
                return;
            }

            await RequestAsync(Request.BuyGems, GemsBought, 0);
            gems = GemsBought;
        }

        // With no gems, ten are bought first and ten spent; with 4 in hand the store is not asked
        // and 4 are spent.
        await RequestAsync(Request.BuyCoins, Math.Min(gems, GemsBought), 0);
    }
}
