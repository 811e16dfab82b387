namespace Ludo.Server.Push.Relay;

/// <summary>Places a grain on the silo whose address text is the grain's key.</summary>
[GenerateSerializer, Immutable, Alias("SiloRelayPlacement")]
public sealed class SiloRelayPlacement : PlacementStrategy
{
    /// <summary>The one instance.</summary>
    public static SiloRelayPlacement Instance { get; } = new();
}
