using Ludo.Game.Profile;

namespace Ludo.Game.Online;

/// <summary>The game friends reply as <see cref="Platform.JsonRecords"/> reads it: {"data": {"friends": [...]}}.</summary>
public sealed class onlineFriendsReply
{
    /// <summary>The reply's data.</summary>
    public onlineFriendsData data { get; set; } = new();
}

/// <summary>The friends who play the game, in the backend's order.</summary>
public sealed class onlineFriendsData
{
    /// <summary>One record per friend.</summary>
    public List<onlineFriendsRecord> friends { get; set; } = [];
}

/// <summary>One friend: backend player id, display name and external ids ("FB" for the picture).</summary>
public sealed class onlineFriendsRecord
{
    /// <summary>The friend's backend player id, which a challenge names.</summary>
    public string id { get; set; } = "";

    /// <summary>The friend's display name.</summary>
    public string displayName { get; set; } = "";

    /// <summary>The friend's external ids.</summary>
    public ExternalIds externalIds { get; set; } = new();
}
