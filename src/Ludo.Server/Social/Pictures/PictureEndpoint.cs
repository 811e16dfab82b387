using Ludo.Server.Social.Http;
using Ludo.Server.Storage;

namespace Ludo.Server.Social.Pictures;

/// <summary>The public picture endpoint <c>GET /{socialId}/picture?width=W&amp;height=H</c>.</summary>
public sealed class PictureEndpoint(IGameStore store)
{
    /// <summary>The route it answers.</summary>
    public const string Route = "/{socialId}/picture";

    /// <summary>200 with the PNG; 400 for a size that is not a whole number from 16 to 1024; 404 for an unknown id.</summary>
    public async Task<IResult> GetAsync(string socialId, HttpRequest request)
    {
        var width = PictureSize.Parse(request.Query["width"]);
        var height = PictureSize.Parse(request.Query["height"]);
        if (width is null || height is null)
        {
            return HttpReplies.Error(StatusCodes.Status400BadRequest,
                $"width and height are whole numbers from {PictureSize.Min} to {PictureSize.Max} (default {PictureSize.Default})");
        }

        if (await store.GetSocialAccountAsync(socialId) is not { } account)
        {
            return HttpReplies.Error(StatusCodes.Status404NotFound, "no account has that id");
        }

        return Results.Bytes(AvatarPainter.Paint(account.SocialId, account.DisplayName, width.Value, height.Value), "image/png");
    }
}
