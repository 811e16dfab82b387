namespace Ludo.Desktop.Hosting;

/// <summary>Where the game keeps its files: --data-dir when given, else $XDG_DATA_HOME/ludo (~/.local/share/ludo). A
/// relative XDG_DATA_HOME is ignored, as the XDG base directory rules ask; with no home folder known either, there is
/// no folder (null) and the log goes to standard error only.</summary>
public sealed record DataFolders(string? Root)
{
    public string? LogFile => Root == null ? null : Path.Combine(Root, "logs", "ludo.log");

    public static DataFolders Resolve(string? dataDir)
    {
        if (!string.IsNullOrWhiteSpace(dataDir)) return new DataFolders(Path.GetFullPath(dataDir));
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return new DataFolders(Path.Combine(xdg, "ludo"));
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return new DataFolders(Path.IsPathRooted(home) ? Path.Combine(home, ".local", "share", "ludo") : null);
    }
}
