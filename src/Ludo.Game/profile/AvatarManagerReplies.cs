namespace Ludo.Game.Profile;

// The parts of the match details and account details replies the avatars read, by the wire's own key names.
internal sealed record SocialIds(string? FB);

internal sealed record Opponent(string? id, string? displayName, SocialIds? externalIds);

internal sealed record MatchDetailsData(Opponent[]? opponents);

internal sealed record MatchDetailsText(MatchDetailsData? data);

internal sealed record AccountData(SocialIds? externalIds);

internal sealed record AccountDetailsText(AccountData? data);
