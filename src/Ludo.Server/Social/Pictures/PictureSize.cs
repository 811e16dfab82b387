using System.Globalization;

namespace Ludo.Server.Social.Pictures;

/// <summary>The width or height a picture request asks for: absent means the game's 210, otherwise a whole number of
/// pixels from <see cref="Min"/> to <see cref="Max"/>.</summary>
public static class PictureSize
{
    /// <summary>The size when the query gives none.</summary>
    public const int Default = 210;

    /// <summary>The smallest side drawn.</summary>
    public const int Min = 16;

    /// <summary>The largest side drawn.</summary>
    public const int Max = 1024;

    /// <summary>The side asked for, or null when the text is not an allowed size.</summary>
    public static int? Parse(string? text) =>
        string.IsNullOrEmpty(text) ? Default
        : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var size) && size is >= Min and <= Max ? size
        : null;
}
