using Ludo.Protocol;
using Ludo.Server.Hosting;
using Ludo.Server.Social.Http;
using Ludo.Server.Storage;

namespace Ludo.Server.Economy;

/// <summary>The store stand-in: records a test purchase of a gem pack for the token's player (created with the
/// starting wallet if new). The gems reach the wallet only through "BuyGems".</summary>
public sealed partial class StorePurchaseEndpoint(IGameStore store, BearerAccounts bearer, ServerOptions options, ILogger<StorePurchaseEndpoint> logger)
{
    /// <summary>POST (bearer) {gems}: 200 {purchaseId, gems}; 401 without a valid token; 403 when test purchases are
    /// off; 400 for an amount not on offer.</summary>
    public async Task<IResult> PurchaseAsync(HttpRequest request)
    {
        if (await bearer.OfAsync(request) is not { } account)
        {
            return HttpReplies.Error(StatusCodes.Status401Unauthorized, "the access token is unknown or has expired");
        }

        if (!options.AllowTestPurchases)
        {
            return HttpReplies.Error(StatusCodes.Status403Forbidden, "test purchases are off on this server");
        }

        var (body, problem) = await JsonBody.ReadObjectAsync(request);
        if (body is not { } fields)
        {
            return HttpReplies.Error(StatusCodes.Status400BadRequest, problem);
        }

        if (JsonBody.Number(fields, HttpFields.Gems) is not { } gems || !PurchaseOffers.Sells(gems))
        {
            return HttpReplies.Error(StatusCodes.Status400BadRequest, $"gems is one of {string.Join(", ", PurchaseOffers.Gems)}");
        }

        var player = await store.GetOrCreatePlayerAsync(account.SocialId, account.DisplayName, options.StartingCoins, options.StartingGems);
        var purchaseId = await store.RecordPurchaseAsync(player.PlayerId, gems);
        LogPurchase(purchaseId, gems, player.PlayerId);
        return HttpReplies.Fields(StatusCodes.Status200OK, (HttpFields.PurchaseId, purchaseId), (HttpFields.Gems, gems));
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Test purchase {PurchaseId} of {Gems} gems recorded for {PlayerId}")]
    private partial void LogPurchase(long purchaseId, long gems, string playerId);
}
