using Ludo.Server.Connections;

namespace Ludo.Server.Economy;

/// <summary>Registers the player events on the wallet and the store stand-in.</summary>
public static class EconomySetup
{
    /// <summary>Adds the wallet's player event handlers and the store endpoint.</summary>
    public static IServiceCollection AddLudoEconomy(this IServiceCollection services)
    {
        services.AddSingleton<IPlayerEventHandler, BuyGotiHandler>();
        services.AddSingleton<IPlayerEventHandler, ChangeCurrentGotiHandler>();
        services.AddSingleton<IPlayerEventHandler, BuyCoinsHandler>();
        services.AddSingleton<IPlayerEventHandler, BuyGemsHandler>();
        services.AddSingleton<IPlayerEventHandler, VipScoreHandler>();
        services.AddSingleton<StorePurchaseEndpoint>();
        return services;
    }

    /// <summary>Maps <c>POST /store/purchase</c>.</summary>
    public static WebApplication MapLudoStore(this WebApplication app)
    {
        app.MapPost(Ludo.Protocol.HttpPaths.StorePurchase, (HttpRequest request, StorePurchaseEndpoint endpoint) => endpoint.PurchaseAsync(request));
        return app;
    }
}
