namespace Ludo.Protocol;

/// <summary>The six integer slots of an account, numbered 1 to 6 on the wire.</summary>
public enum CurrencySlot
{
    /// <summary>Coins.</summary>
    Coins = 1,

    /// <summary>Gems.</summary>
    Gems = 2,

    /// <summary>The number of the goti model in use, 0 to 3.</summary>
    GotiInUse = 3,

    /// <summary>Goti model 1 is owned when above 0.</summary>
    OwnsModel1 = 4,

    /// <summary>Goti model 2 is owned when above 0.</summary>
    OwnsModel2 = 5,

    /// <summary>Goti model 3 is owned when above 0.</summary>
    OwnsModel3 = 6,
}
