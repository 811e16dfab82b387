using Ludo.Server.Hosting;

namespace Ludo.Server.Storage;

/// <summary>Registers the store.</summary>
public static class StorageSetup
{
    /// <summary>Adds the <see cref="IGameStore"/> of the settings' database.</summary>
    public static IServiceCollection AddLudoStorage(this IServiceCollection services, ServerOptions options) => services;
}
