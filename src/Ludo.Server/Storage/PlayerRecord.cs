namespace Ludo.Server.Storage;

/// <summary>A game account: the player id, the display name, the linked social id and the six currency slots
/// (index 0 is slot 1, coins).</summary>
public sealed record PlayerRecord(string PlayerId, string DisplayName, string SocialId, IReadOnlyList<long> Slots);
