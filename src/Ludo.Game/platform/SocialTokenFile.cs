using System.Globalization;
using System.Text.Json;

namespace Ludo.Game.Platform;

/// <summary>The file that keeps the access token and its expiry between starts. Only its owner may read it (mode 0600
/// from the moment it exists); it is written whole to a temporary file that is then renamed over it, so a crash leaves
/// the old file or the new one, never half of one.</summary>
public sealed class SocialTokenFile(string path)
{
    /// <summary>The file's name beside the preferences.</summary>
    public const string FileName = "social-token.json";

    /// <summary>The largest file read; a kept token takes about a hundred bytes.</summary>
    public const int MaxBytes = 4096;

    private const string TokenField = "accessToken";
    private const string ExpiresField = "expires";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Where the file lives.</summary>
    public string Path { get; } = System.IO.Path.GetFullPath(path ?? throw new ArgumentNullException(nameof(path)));

    /// <summary>The file beside the preferences file at <paramref name="prefsPath"/>; null for preferences kept in memory.</summary>
    public static SocialTokenFile? BesidePrefs(string? prefsPath) =>
        prefsPath is null ? null : new SocialTokenFile(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(prefsPath))!, FileName));

    /// <summary>The kept token; null when there is none, or, with <paramref name="problem"/> saying why, when the file
    /// cannot be read (damaged, too large, not a file).</summary>
    public StoredSocialToken? Read(out string problem)
    {
        problem = "";
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists) return null;
            if (info.Length > MaxBytes)
            {
                problem = $"it is larger than {MaxBytes} bytes";
                return null;
            }

            using var document = JsonDocument.Parse(File.ReadAllBytes(Path));
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty(TokenField, out var token) && token.ValueKind == JsonValueKind.String && token.GetString() is { Length: > 0 } text
                && root.TryGetProperty(ExpiresField, out var expires) && expires.ValueKind == JsonValueKind.String
                && DateTimeOffset.TryParse(expires.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var until))
                return new StoredSocialToken(text, until);
            problem = "it does not hold a token and its expiry";
        }
        catch (JsonException)
        {
            problem = "it is not JSON";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        return null;
    }

    /// <summary>Keeps <paramref name="token"/>, replacing what was kept; false with <paramref name="problem"/> when the
    /// file cannot be written (then the old file, if any, is left as it was).</summary>
    public bool Write(StoredSocialToken token, out string problem)
    {
        ArgumentNullException.ThrowIfNull(token);
        problem = "";
        var temporary = $"{Path}.tmp-{Guid.NewGuid():N}";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
            using (var stream = new FileStream(temporary, options))
            {
                using (var writer = new Utf8JsonWriter(stream))
                {
                    writer.WriteStartObject();
                    writer.WriteString(TokenField, token.AccessToken);
                    writer.WriteString(ExpiresField, token.Expires.ToString("O", CultureInfo.InvariantCulture));
                    writer.WriteEndObject();
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>Removes the kept token; true when none is left.</summary>
    public bool Remove() => TryDelete(Path);

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
