namespace Ludo.Server.Storage;

/// <summary>What a balance-changing operation did; anything but <see cref="Done"/> changed nothing.</summary>
public enum StoreOutcome
{
    /// <summary>Applied, in one transaction.</summary>
    Done,

    /// <summary>The balance is short.</summary>
    ShortBalance,

    /// <summary>Already done once (a model owned, a stake placed, a pot paid).</summary>
    AlreadyDone,

    /// <summary>The thing it needs is missing: a player, a model not owned, a purchase not recorded, an escrow.</summary>
    NotFound,
}
