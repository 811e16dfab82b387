using System.Collections;
using System.Runtime.CompilerServices;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Routines;
using Ludo.Engine.Ui;
using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>The picture fetcher of a world, once the host has handed it a decoder (the game has no image library of
/// its own), and the address of a player's social picture on the world's server. A world without one shows the
/// placeholders its images start with.</summary>
public static class PicturesOfWorld
{
    private static readonly ConditionalWeakTable<World, PictureFetch> PerWorld = [];
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>Fetches the pictures of <paramref name="world"/> from now on, decoded by <paramref name="decoder"/>.</summary>
    public static void Use(World world, IPictureDecoder decoder)
    {
        ArgumentNullException.ThrowIfNull(world);
        PerWorld.AddOrUpdate(world, new PictureFetch(world, Http, decoder));
    }

    /// <summary>The fetcher of <paramref name="world"/>, or null when its host gave no decoder.</summary>
    public static PictureFetch? Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return PerWorld.TryGetValue(world, out var fetch) ? fetch : null;
    }

    /// <summary>The 210 × 210 picture of the player whose social id is <paramref name="socialId"/>, on the server the
    /// world plays with; null while no server is ready or when the id is empty.</summary>
    public static Uri? PictureAddress(World world, string socialId)
    {
        if (string.IsNullOrEmpty(socialId) || OnlineEndpoint.Of(world).BaseUrl is not { } baseUrl) return null;
        return new Uri(baseUrl, HttpPaths.Picture(socialId).TrimStart('/'));
    }

    /// <summary>The steps of a picture routine: fetches the social picture of <paramref name="socialId"/>, waits for
    /// it and shows it in <paramref name="image"/> over its placeholder. It ends at once for an empty id, a world
    /// without a fetcher or server, shown in its own colours, and leaves the placeholder when the download fails (not tried again).</summary>
    public static IEnumerator ShowPicture(World world, Image image, string socialId)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (Of(world) is not { } fetch || PictureAddress(world, socialId) is not { } address) yield break;
        PictureDownload? done = null;
        fetch.Fetch(address, outcome => done = outcome);
        yield return Wait.Until(() => done is not null);
        if (done!.Picture is not { } picture) yield break;
        image.Pixels = new PixelPicture(picture.Width, picture.Height, picture.Rgba);
        // The placeholder's tint would dim the picture.
        image.Tint = Rgba.White;
    }
}
