namespace Ludo.Server.Push.Relay;

/// <summary>The relay of one silo, keyed by that silo's address text and always placed on it: it hands frames from
/// other silos to this silo's connections.</summary>
[Alias("IPushRelayGrain")]
public interface IPushRelayGrain : IGrainWithStringKey
{
    /// <summary>Delivers every frame of <paramref name="batch"/> in order; frames to connections that are gone are dropped.</summary>
    [Alias("Deliver")]
    Task Deliver(RelayedFrames batch);
}
