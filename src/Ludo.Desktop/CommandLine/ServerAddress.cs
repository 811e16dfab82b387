namespace Ludo.Desktop.CommandLine;

/// <summary>Reads the address given to --server: absolute, http or https, with a host; nothing after the port but an
/// optional "/", since the game adds its own paths.</summary>
public static class ServerAddress
{
    /// <summary>The address, or null when <paramref name="text"/> is not one.</summary>
    public static Uri? Parse(string text)
    {
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var url)) return null;
        if (url.Scheme is not ("http" or "https") || url.Host.Length == 0 || url.UserInfo.Length > 0) return null;
        if (url.AbsolutePath != "/" || url.Query.Length > 0 || url.Fragment.Length > 0) return null;
        return url;
    }
}
