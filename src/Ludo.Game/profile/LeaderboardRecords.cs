using System.Text.Json;

namespace Ludo.Game.Profile;

/// <summary>The VIP leaderboard reply as <see cref="Platform.JsonRecords"/> reads it: keys by their exact names, the
/// ones not listed skipped, a missing one left at its default.</summary>
public sealed class RootObject
{
    /// <summary>Not used.</summary>
    public string @class { get; set; } = "";

    /// <summary>The entries, in the order of the reply.</summary>
    public List<Datum> data { get; set; } = [];

    /// <summary>Not used.</summary>
    public string leaderboardShortCode { get; set; } = "";

    /// <summary>Not used.</summary>
    public string requestId { get; set; } = "";
}

/// <summary>One leaderboard entry; the panel shows "userName", "rank" and the picture of "externalIds"."FB".</summary>
public sealed class Datum
{
    /// <summary>The backend user id; not shown.</summary>
    public string userId { get; set; } = "";

    /// <summary>The VIP score; not shown.</summary>
    public int vip_att { get; set; }

    /// <summary>When the score was made; not shown.</summary>
    public string when { get; set; } = "";

    /// <summary>Any JSON value; ignored.</summary>
    public JsonElement city { get; set; }

    /// <summary>Not shown.</summary>
    public string country { get; set; } = "";

    /// <summary>The display name shown on the row.</summary>
    public string userName { get; set; } = "";

    /// <summary>The player's external ids.</summary>
    public ExternalIds externalIds { get; set; } = new();

    /// <summary>The place on the board, shown on the row.</summary>
    public int rank { get; set; }
}

/// <summary>A player's external ids: "FB" is the social-network id whose picture is shown.</summary>
public sealed class ExternalIds
{
    /// <summary>The social-network id; "" when the entry has none.</summary>
    public string FB { get; set; } = "";
}
