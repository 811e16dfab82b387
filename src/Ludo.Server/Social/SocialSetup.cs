namespace Ludo.Server.Social;

/// <summary>Registers and maps the social sign-in stand-in and the store stand-in.</summary>
public static class SocialSetup
{
    /// <summary>Adds the stand-in's services.</summary>
    public static IServiceCollection AddLudoSocial(this IServiceCollection services) => services;

    /// <summary>Maps the stand-in's HTTP endpoints.</summary>
    public static WebApplication MapLudoSocial(this WebApplication app) => app;
}
