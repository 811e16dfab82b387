using Ludo.Server.Connections;

namespace Ludo.Server.Accounts;

/// <summary>Registers the operations that read the player's account.</summary>
public static class AccountsSetup
{
    /// <summary>Adds the account details, game friends and leaderboard operations.</summary>
    public static IServiceCollection AddLudoAccounts(this IServiceCollection services)
    {
        services.AddSingleton<IOperationHandler, AccountDetailsHandler>();
        services.AddSingleton<IOperationHandler, GameFriendsHandler>();
        services.AddSingleton<IOperationHandler, LeaderboardDataHandler>();
        return services;
    }
}
