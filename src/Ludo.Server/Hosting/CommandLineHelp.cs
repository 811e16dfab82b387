namespace Ludo.Server.Hosting;

/// <summary>What <c>--help</c> prints.</summary>
public static class CommandLineHelp
{
    /// <summary>True when the arguments ask for help.</summary>
    public static bool Asked(string[] args) => args.Any(arg => arg is "--help" or "-h" or "-?");

    /// <summary>The help text.</summary>
    public const string Text = """
        Ludo.Server: the game's backend (WebSocket endpoint /ws, /healthz, social sign-in stand-in, picture endpoint).

        usage: dotnet run --project src/Ludo.Server -- [--urls URL] [--Ludo:SETTING=VALUE ...]

          --urls URL                  where to listen (default http://127.0.0.1:5080)
          --Ludo:DatabasePath=FILE    the SQLite database (default ludo-server.db)
          --Ludo:SiloPort=N           Orleans silo port (default 11111; 0 picks a free one)
          --Ludo:GatewayPort=N        Orleans gateway port (default 30000; 0 picks a free one)
          --Ludo:PrimarySiloPort=N    join the cluster whose primary silo has this port on this machine
          --Ludo:MaxFrameBytes=N      largest request frame (default 16384)
          --Ludo:RequestsPerSecond=N  per-connection rate limit (default 50, with a burst of RequestBurst=100)
          --Logging:Console:FormatterName=json   structured JSON log lines
          --help                      this text

        Every setting can also come from appsettings.json (section "Ludo") or the environment (Ludo__DatabasePath=...).
        """;
}
