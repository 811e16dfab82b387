using System.Collections;
using Ludo.Engine.Rendering;
using Ludo.Engine.Routines;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Profile;

public sealed partial class UserManager
{
    /// <summary>The side of the picture asked of the picture endpoint.</summary>
    public const int PictureSide = 210;

    /// <summary>The profile picture routine: fetches the account's picture from the server's picture endpoint and shows
    /// it, at the size it came, in <see cref="profilePicture"/>. Without a social id, a server or a decoder, or when
    /// the fetch fails, the placeholder stays.</summary>
    public IEnumerator getFBPicture()
    {
        if (socialId.Length == 0) yield break;
        var endpoint = OnlineEndpoint.Of(World);
        if (SeatPictureFetch.Of(World) is not { } pictures || !endpoint.IsReady)
        {
            Log.Info("UserManager: no picture fetch here; the placeholder stays.");
            yield break;
        }

        PictureDownload? download = null;
        pictures.Fetch(new Uri(endpoint.BaseUrl!, HttpPaths.Picture(socialId, PictureSide, PictureSide).TrimStart('/')), d => download = d);
        yield return Wait.Until(() => download is not null);
        if (download!.Picture is not { } picture || profilePicture is null) yield break;
        profilePicture.Pixels = new PixelPicture(picture.Width, picture.Height, picture.Rgba);
        profilePicture.Tint = Rgba.White;
    }
}
