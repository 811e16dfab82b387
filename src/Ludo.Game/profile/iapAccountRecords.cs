namespace Ludo.Game.Profile;

/// <summary>The part of an account details reply the gem panel reads: {"data": {"currencies": {"2": gems}}}.</summary>
public sealed class iapAccountReply
{
    /// <summary>The reply's data.</summary>
    public iapAccountData data { get; set; } = new();
}

/// <summary>The account's currency slots by number.</summary>
public sealed class iapAccountData
{
    /// <summary>Slot "1" coins, "2" gems, and the goti slots.</summary>
    public Dictionary<string, long> currencies { get; set; } = [];
}
