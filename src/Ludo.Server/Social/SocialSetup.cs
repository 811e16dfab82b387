using Ludo.Protocol;
using Ludo.Server.Accounts;
using Ludo.Server.Economy;
using Ludo.Server.Social.Http;
using Ludo.Server.Social.Pictures;

namespace Ludo.Server.Social;

/// <summary>Registers and maps the social sign-in stand-in and the store stand-in, with the account and wallet
/// operations that go with them.</summary>
public static class SocialSetup
{
    /// <summary>Adds the stand-in's services, the account operations and the wallet's player events.</summary>
    public static IServiceCollection AddLudoSocial(this IServiceCollection services)
    {
        services.AddSingleton<ISocialSignIn, SocialSignIn>();
        services.AddSingleton<TokenIssuer>();
        services.AddSingleton<LoginRateLimiter>();
        services.AddSingleton<BearerAccounts>();
        services.AddSingleton<SocialAccountEndpoints>();
        services.AddSingleton<FriendEndpoint>();
        services.AddSingleton<PictureEndpoint>();
        return services.AddLudoAccounts().AddLudoEconomy();
    }

    /// <summary>Maps the stand-ins' HTTP endpoints.</summary>
    public static WebApplication MapLudoSocial(this WebApplication app)
    {
        app.MapPost(HttpPaths.SocialAccounts, (HttpRequest request, SocialAccountEndpoints endpoints) => endpoints.CreateAsync(request));
        app.MapPost(HttpPaths.SocialLogin, (HttpRequest request, SocialAccountEndpoints endpoints) => endpoints.LoginAsync(request));
        app.MapGet(HttpPaths.SocialMe, (HttpRequest request, SocialAccountEndpoints endpoints) => endpoints.MeAsync(request));
        app.MapPost(HttpPaths.SocialFriends, (HttpRequest request, FriendEndpoint endpoint) => endpoint.AddAsync(request));
        app.MapGet(PictureEndpoint.Route, (string socialId, HttpRequest request, PictureEndpoint endpoint) => endpoint.GetAsync(socialId, request));
        app.MapLudoStore();
        return app;
    }
}
