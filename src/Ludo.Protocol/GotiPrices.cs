namespace Ludo.Protocol;

/// <summary>What goti models 1 to 3 cost: model 1 in coins, models 2 and 3 in gems. Model 0 is everyone's.</summary>
public static class GotiPrices
{
    /// <summary>The currency and amount of model <paramref name="model"/>, or null for a model that is not sold.</summary>
    public static (CurrencySlot Currency, long Amount)? Of(int model) => model switch
    {
        1 => (CurrencySlot.Coins, 100_000),
        2 => (CurrencySlot.Gems, 200),
        3 => (CurrencySlot.Gems, 500),
        _ => null,
    };
}
