namespace Ludo.Server.Economy;

/// <summary>The gem packs the store stand-in sells.</summary>
public static class PurchaseOffers
{
    /// <summary>The amounts of gems on offer.</summary>
    public static readonly IReadOnlyList<long> Gems = [25, 100, 500, 1000];

    /// <summary>Whether <paramref name="gems"/> is an amount on offer.</summary>
    public static bool Sells(long gems) => Gems.Contains(gems);
}
