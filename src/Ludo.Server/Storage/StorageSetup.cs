using Ludo.Server.Hosting;

namespace Ludo.Server.Storage;

/// <summary>Registers the store.</summary>
public static class StorageSetup
{
    /// <summary>Adds the <see cref="IGameStore"/> of the settings' database, migrated and with open escrows refunded
    /// before the server takes connections.</summary>
    public static IServiceCollection AddLudoStorage(this IServiceCollection services, ServerOptions options)
    {
        services.AddSingleton(provider => new SqliteGameStore(options, provider.GetRequiredService<TimeProvider>()));
        services.AddSingleton<IGameStore>(provider => provider.GetRequiredService<SqliteGameStore>());
        services.AddHostedService<StoreStartup>();
        return services;
    }
}
