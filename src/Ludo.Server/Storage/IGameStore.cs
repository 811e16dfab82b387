namespace Ludo.Server.Storage;

/// <summary>Everything the server keeps beyond a match: the social stand-in's accounts, tokens and friendships, game
/// accounts and wallets, escrows, store purchases and the VIP board. Every balance change is one transaction; an
/// outcome other than <see cref="StoreOutcome.Done"/> changed nothing. One SQLite file implements it today; a server
/// database can replace it.</summary>
public interface IGameStore
{
    /// <summary>Creates the schema or brings it to the current version.</summary>
    Task MigrateAsync(CancellationToken cancellation = default);

    /// <summary>Creates a social account; null when the display name is taken (names compare without case).</summary>
    Task<SocialAccount?> CreateSocialAccountAsync(string displayName, byte[] passwordHash, byte[] salt, int iterations);

    /// <summary>The social account of a display name (without case), or null.</summary>
    Task<SocialAccount?> FindSocialAccountAsync(string displayName);

    /// <summary>Keeps the hash of an access token for <paramref name="socialId"/> until <paramref name="expires"/>.</summary>
    Task AddAccessTokenAsync(string socialId, byte[] tokenHash, DateTimeOffset expires);

    /// <summary>The social id of a token hash that has not expired at <paramref name="now"/>, or null.</summary>
    Task<string?> FindTokenOwnerAsync(byte[] tokenHash, DateTimeOffset now);

    /// <summary>The social account of a social id, or null.</summary>
    Task<SocialAccount?> GetSocialAccountAsync(string socialId);

    /// <summary>Makes two social accounts friends both ways; false when they already were or are the same.</summary>
    Task<bool> AddFriendshipAsync(string socialIdA, string socialIdB);

    /// <summary>The game account linked to a social id, created with the starting wallet on first sign-in.</summary>
    Task<PlayerRecord> GetOrCreatePlayerAsync(string socialId, string displayName, long startingCoins, long startingGems);

    /// <summary>A game account by player id, or null.</summary>
    Task<PlayerRecord?> GetPlayerAsync(string playerId);

    /// <summary>The game accounts of the social friends of a player, in a stable order.</summary>
    Task<IReadOnlyList<PlayerRecord>> GetGameFriendsAsync(string playerId);

    /// <summary>Buys goti model 1 to 3 at its price; <see cref="StoreOutcome.AlreadyDone"/> when owned.</summary>
    Task<StoreOutcome> BuyGotiAsync(string playerId, int model);

    /// <summary>Adds <paramref name="delta"/> to the model in use when the result is 0 or an owned model.</summary>
    Task<StoreOutcome> ChangeGotiAsync(string playerId, int delta);

    /// <summary>Spends <paramref name="gems"/> gems for <paramref name="gems"/> × <paramref name="coinsPerGem"/> coins.</summary>
    Task<StoreOutcome> BuyCoinsAsync(string playerId, long gems, long coinsPerGem);

    /// <summary>Records a store purchase of <paramref name="gems"/> gems, not yet credited; returns its id.</summary>
    Task<long> RecordPurchaseAsync(string playerId, long gems);

    /// <summary>Credits an uncredited recorded purchase of exactly <paramref name="gems"/> gems (the oldest such);
    /// <see cref="StoreOutcome.NotFound"/> when there is none.</summary>
    Task<StoreOutcome> CreditPurchaseAsync(string playerId, long gems);

    /// <summary>Adds up to <paramref name="points"/> VIP points, never more than the gems credited and not yet scored;
    /// returns the points added.</summary>
    Task<long> AddVipScoreAsync(string playerId, long points, DateTimeOffset when);

    /// <summary>The top <paramref name="count"/> of the VIP board, best first.</summary>
    Task<IReadOnlyList<LeaderboardEntry>> GetVipBoardAsync(int count);

    /// <summary>Debits every player's stake into the escrow of <paramref name="challengeId"/> in one transaction;
    /// <see cref="StoreOutcome.ShortBalance"/> (nothing debited) when one of them is short.</summary>
    Task<StoreOutcome> OpenEscrowAsync(string challengeId, IReadOnlyList<string> playerIds, long stake);

    /// <summary>Pays the escrow of <paramref name="challengeId"/> to <paramref name="winnerId"/> once.</summary>
    Task<StoreOutcome> PayEscrowAsync(string challengeId, string winnerId);

    /// <summary>Gives every stake of an unpaid escrow back; <see cref="StoreOutcome.AlreadyDone"/> when it was settled.</summary>
    Task<StoreOutcome> RefundEscrowAsync(string challengeId);

    /// <summary>Refunds every escrow left open (by a restart); returns how many.</summary>
    Task<int> RefundOpenEscrowsAsync();
}
