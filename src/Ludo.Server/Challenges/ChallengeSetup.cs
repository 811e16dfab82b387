namespace Ludo.Server.Challenges;

/// <summary>What matchmaking hands a new challenge: its match id and short code, the stake every player puts in
/// (0 for a friend match) and the players in seat order (the first plays colour code 1).</summary>
[GenerateSerializer, Immutable, Alias("ChallengeSetup")]
public sealed record ChallengeSetup(
    [property: Id(0)] string MatchId,
    [property: Id(1)] string MatchShortCode,
    [property: Id(2)] long Stake,
    [property: Id(3)] IReadOnlyList<string> PlayerIds);
