using Orleans.Runtime.Placement;

namespace Ludo.Server.Push.Relay;

/// <summary>Picks the silo named by the grain's key; a silo that has left the cluster cannot host its relay.</summary>
internal sealed class SiloRelayPlacementDirector : IPlacementDirector
{
    public Task<SiloAddress> OnAddActivation(PlacementStrategy strategy, PlacementTarget target, IPlacementContext context)
    {
        var key = target.GrainIdentity.Key.ToString();
        foreach (var silo in context.GetCompatibleSilos(target))
        {
            if (silo.ToParsableString() == key)
            {
                return Task.FromResult(silo);
            }
        }

        throw new OrleansException($"silo {key} is not in the cluster, so its relay cannot be placed");
    }
}
