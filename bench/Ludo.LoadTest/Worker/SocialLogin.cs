namespace Ludo.LoadTest.Worker;

/// <summary>A social account of the server's sign-in stand-in, as its creation answered.</summary>
internal sealed record SocialLogin(string DisplayName, string SocialId, string AccessToken)
{
    /// <summary>The login as one line of a logins file: name, social id and token, separated by tabs.</summary>
    public string ToLine() => $"{DisplayName}\t{SocialId}\t{AccessToken}";

    /// <summary>The logins of a file of <see cref="ToLine"/> lines by name; none when there is no such file.</summary>
    public static Dictionary<string, SocialLogin> ReadAll(string path)
    {
        var logins = new Dictionary<string, SocialLogin>(StringComparer.Ordinal);
        if (path.Length == 0 || !File.Exists(path))
        {
            return logins;
        }

        foreach (var line in File.ReadLines(path))
        {
            if (line.Split('\t') is [var name, var socialId, var token])
            {
                logins[name] = new SocialLogin(name, socialId, token);
            }
        }

        return logins;
    }
}
