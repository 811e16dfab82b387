using Orleans.Placement;

namespace Ludo.Server.Push.Relay;

/// <summary>Marks a grain placed by <see cref="SiloRelayPlacement"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public sealed class SiloRelayPlacementAttribute() : PlacementAttribute(SiloRelayPlacement.Instance);
