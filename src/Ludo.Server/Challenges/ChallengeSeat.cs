using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Push;

namespace Ludo.Server.Challenges;

/// <summary>One seat of a challenge: its player, colour, where its socket is and how far the player has come.</summary>
internal sealed class ChallengeSeat(string playerId, int colourCode, string displayName, ConnectionAddress? address)
{
    public string PlayerId { get; } = playerId;

    public string DisplayName { get; } = displayName;

    public Colour Colour { get; } = (Colour)(colourCode - 1);

    /// <summary>The colour key, as "iLeave", "LeaveMSG" and the turn messages name the seat.</summary>
    public string ColourKey { get; } = ColourCodes.KeyOf(colourCode)!;

    /// <summary>The colour code as decimal text, the "MyColor" reply.</summary>
    public string CodeText { get; } = colourCode.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The player's socket, or null while disconnected.</summary>
    public ConnectionAddress? Address { get; set; } = address;

    public bool Ready { get; set; }

    public bool Left { get; set; }

    public bool Bid { get; set; }

    /// <summary>Runs while the player is disconnected; when it fires the seat leaves.</summary>
    public IGrainTimer? Grace { get; set; }
}
