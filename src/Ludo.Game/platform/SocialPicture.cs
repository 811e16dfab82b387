using System.Collections;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Routines;
using Ludo.Engine.Ui;
using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>A player's social picture: its address on the server the world plays with, and the steps of a routine
/// that shows it in an image over the image's placeholder.</summary>
public static class SocialPicture
{
    /// <summary>The 210 × 210 picture of the player whose social id is <paramref name="socialId"/>; null while no
    /// server is ready or when the id is empty.</summary>
    public static Uri? AddressOf(World world, string socialId)
    {
        if (string.IsNullOrEmpty(socialId) || OnlineEndpoint.Of(world).BaseUrl is not { } baseUrl) return null;
        return new Uri(baseUrl, HttpPaths.Picture(socialId).TrimStart('/'));
    }

    /// <summary>Fetches the picture of <paramref name="socialId"/> with <paramref name="fetch"/>, waits for it and
    /// shows it in <paramref name="image"/> in its own colours. It ends at once for an empty id, no fetch or no server,
    /// and leaves the placeholder when the download fails (not tried again).</summary>
    public static IEnumerator ShowIn(World world, PictureFetch? fetch, Image image, string socialId)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (fetch is null || AddressOf(world, socialId) is not { } address) yield break;
        PictureDownload? done = null;
        fetch.Fetch(address, outcome => done = outcome);
        yield return Wait.Until(() => done is not null);
        if (done!.Picture is not { } picture) yield break;
        image.Pixels = new PixelPicture(picture.Width, picture.Height, picture.Rgba);
        // The placeholder's tint would dim the picture.
        image.Tint = Rgba.White;
    }
}
