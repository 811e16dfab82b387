namespace Ludo.Desktop.Hosting;

/// <summary>Where the game keeps its files: --data-dir when given, else $XDG_DATA_HOME/ludo (~/.local/share/ludo).</summary>
public sealed record DataFolders(string Root)
{
    public string LogFile => Path.Combine(Root, "logs", "ludo.log");

    public static DataFolders Resolve(string? dataDir)
    {
        if (!string.IsNullOrWhiteSpace(dataDir)) return new DataFolders(Path.GetFullPath(dataDir));
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrWhiteSpace(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return new DataFolders(Path.Combine(baseDir, "ludo"));
    }
}
