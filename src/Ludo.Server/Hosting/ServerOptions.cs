namespace Ludo.Server.Hosting;

/// <summary>The server's settings, bound from the "Ludo" section (appsettings.json, environment variables such as
/// <c>Ludo__DatabasePath</c>, or <c>--Ludo:DatabasePath=…</c> on the command line).</summary>
public sealed class ServerOptions
{
    /// <summary>The configuration section.</summary>
    public const string Section = "Ludo";

    /// <summary>The SQLite file of accounts, wallets, friends and the leaderboard.</summary>
    public string DatabasePath { get; set; } = "ludo-server.db";

    /// <summary>The Orleans silo-to-silo port; 0 picks a free one.</summary>
    public int SiloPort { get; set; } = 11111;

    /// <summary>The Orleans gateway port; 0 picks a free one.</summary>
    public int GatewayPort { get; set; } = 30000;

    /// <summary>The coins a new account starts with.</summary>
    public long StartingCoins { get; set; } = 10_000;

    /// <summary>The gems a new account starts with.</summary>
    public long StartingGems { get; set; } = 50;

    /// <summary>Coins credited per gem spent by "BuyCoins".</summary>
    public long CoinsPerGem { get; set; } = 1_000;

    /// <summary>Whether <c>POST /store/purchase</c> records test purchases.</summary>
    public bool AllowTestPurchases { get; set; } = true;

    /// <summary>How long an access token stays valid.</summary>
    public TimeSpan TokenLifetime { get; set; } = TimeSpan.FromDays(30);

    /// <summary>How long a turn lasts before the challenge's clock passes it (the rules' turn, 30 seconds).</summary>
    public TimeSpan TurnTime { get; set; } = TimeSpan.FromSeconds(Ludo.Rules.Match.TurnSeconds);

    /// <summary>How long a player who lost the connection in a match keeps the seat before counting as gone.</summary>
    public TimeSpan DisconnectGrace { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>The largest request frame read, in bytes; a larger one closes the connection with a reason.</summary>
    public int MaxFrameBytes { get; set; } = 16 * 1024;

    /// <summary>Requests a connection may send per second before it gets "RATE_LIMITED" replies.</summary>
    public int RequestsPerSecond { get; set; } = 50;

    /// <summary>Requests a connection may send at once above the steady rate.</summary>
    public int RequestBurst { get; set; } = 100;

    /// <summary>Frames a connection's send queue holds; a client that falls this far behind is dropped.</summary>
    public int SendQueueFrames { get; set; } = 1024;

    /// <summary>Frames waiting for one other silo's relay; more are dropped (and logged) while that silo holds up.</summary>
    public int RelayQueueFrames { get; set; } = 65_536;

    /// <summary>How often the server pings an idle socket.</summary>
    public TimeSpan KeepAliveInterval { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>How long a ping may go unanswered before the socket counts as dead and is closed.</summary>
    public TimeSpan KeepAliveTimeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>How long a closing connection may take to write what it has queued and its close frame.</summary>
    public TimeSpan CloseTimeout { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>The silo port of the cluster's primary silo on this machine; 0 makes this silo the primary.</summary>
    public int PrimarySiloPort { get; set; }

    /// <summary>Failed logins per display name per minute before more are refused.</summary>
    public int FailedLoginsPerMinute { get; set; } = 5;
}
