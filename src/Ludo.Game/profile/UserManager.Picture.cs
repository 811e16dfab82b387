using System.Collections;
using Ludo.Game.Platform;

namespace Ludo.Game.Profile;

public sealed partial class UserManager
{
    /// <summary>The side of the picture asked of the picture endpoint.</summary>
    public const int PictureSide = 210;

    /// <summary>The profile picture routine: fetches the account's picture from the server's picture endpoint, through
    /// the world's one picture fetch, and shows it, at the size it came, in <see cref="profilePicture"/>. Without a
    /// social id, a server or a decoder, or when the fetch fails, the placeholder stays.</summary>
    public IEnumerator getFBPicture()
    {
        if (socialId.Length == 0 || profilePicture is null) yield break;
        if (SeatPictureFetch.Of(World) is not { } pictures || !OnlineEndpoint.Of(World).IsReady)
        {
            Log.Info("UserManager: no picture fetch here; the placeholder stays.");
            yield break;
        }

        yield return SocialPicture.ShowIn(World, pictures, profilePicture, socialId);
    }
}
