using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Ludo.Server.Social.Pictures;

/// <summary>Draws an account's picture: its initials in white on a colour taken from the hash of its social id. The
/// same account and size give the same PNG bytes every time.</summary>
public static class AvatarPainter
{
    private static readonly string[] FontFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    private static readonly Lazy<SKTypeface> Typeface = new(LoadTypeface);

    /// <summary>The PNG of <paramref name="displayName"/>'s picture at <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static byte[] Paint(string socialId, string displayName, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(BackgroundOf(socialId));
            DrawInitials(canvas, InitialsOf(displayName), width, height);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    // The first letter of each of the first two words, upper case.
    private static string InitialsOf(string displayName)
    {
        var initials = new StringBuilder();
        foreach (var word in displayName.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            initials.Append(Rune.ToUpperInvariant(Rune.GetRuneAt(word, 0)).ToString());
        }

        return initials.ToString();
    }

    private static SKColor BackgroundOf(string socialId)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(socialId));
        var hue = (hash[0] << 8 | hash[1]) % 360;
        return SKColor.FromHsv(hue, 55, 70);
    }

    private static void DrawInitials(SKCanvas canvas, string initials, int width, int height)
    {
        var side = Math.Min(width, height);
        using var font = new SKFont(Typeface.Value, side * 0.42f);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        font.MeasureText(initials, out var bounds, paint);
        if (bounds.Width > width * 0.8f)
        {
            font.Size *= width * 0.8f / bounds.Width;
            font.MeasureText(initials, out bounds, paint);
        }

        canvas.DrawText(initials, width / 2f - bounds.MidX, height / 2f - bounds.MidY, SKTextAlign.Left, font, paint);
    }

    private static SKTypeface LoadTypeface() =>
        FontFiles.Where(File.Exists).Select(file => SKTypeface.FromFile(file)).FirstOrDefault(face => face is not null) ?? SKTypeface.Default;
}
