using Orleans.Concurrency;

namespace Ludo.Server.Challenges;

/// <summary>One online match, keyed by its challenge instance id: the single authority for its board, turn clock,
/// seats and escrow. It writes its pushes to its players' sockets itself, inside its turn, so every player sees one order.</summary>
[Alias("IChallengeGrain")]
public interface IChallengeGrain : IGrainWithStringKey
{
    /// <summary>Opens the escrow, seats the players and pushes the match found and then the challenge started message
    /// to each; false, with nothing debited or pushed, when a player's coins no longer cover the stake.</summary>
    [Alias("Start")]
    Task<bool> Start(ChallengeSetup setup);

    /// <summary>A challenge event from <paramref name="playerId"/>; anything but a player of this challenge, or a roll or
    /// move the rules refuse, gets an error reply and changes nothing.</summary>
    [Alias("Handle")]
    Task<ChallengeReply> Handle(string playerId, ChallengeCommand command);

    /// <summary>The player withdraws (gives up): the seat leaves the turn order.</summary>
    [Alias("Withdraw")]
    Task<ChallengeReply> Withdraw(string playerId);

    /// <summary>The player's socket closed; after the grace period the seat counts as gone unless the player came back.</summary>
    /// <remarks>One-way, so the player grain may call it from its own turn while this grain asks it for the address.</remarks>
    [Alias("PlayerDisconnected"), OneWay]
    Task PlayerDisconnected(string playerId);

    /// <summary>The player signed in again; pushes reach the new connection.</summary>
    /// <remarks>One-way, as <see cref="PlayerDisconnected"/>: this grain asks the player grain for the new address.</remarks>
    [Alias("PlayerReconnected"), OneWay]
    Task PlayerReconnected(string playerId);

    /// <summary>"bidcoins": confirms the stake this challenge holds for the player (never debited twice).</summary>
    [Alias("Bid")]
    Task<ChallengeReply> Bid(string playerId);

    /// <summary>"wincoins": good once for the seat that won; the pot is paid when the board decides, never twice.</summary>
    [Alias("Win")]
    Task<ChallengeReply> Win(string playerId);

    /// <summary>True while the player holds a seat of a match that is not over (matchmaking refuses such a player).</summary>
    [Alias("IsSeated")]
    Task<bool> IsSeated(string playerId);

    /// <summary>The board as it stands, or null before the challenge has started; changes nothing.</summary>
    [Alias("DescribeBoard")]
    Task<BoardDescription?> DescribeBoard();

    /// <summary>The players of the match in seat order (for match details).</summary>
    [Alias("GetPlayers")]
    Task<IReadOnlyList<string>> GetPlayers();
}
