using System.Collections;
using Ludo.Engine.Rendering;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Protocol;

namespace Ludo.Game.Profile;

/// <summary>Shows a picture on each seat's badge in the online match: the local player's on the local seat, the
/// opponents' on the others, fetched from the server's picture endpoint. A seat without a picture (no social id, a
/// failed download, an error reply) shows its placeholder. It acts only when <see cref="UpdateInformation"/> is called.</summary>
public sealed class AvatarManager : Behaviour
{
    /// <summary>The size the picture endpoint is asked for.</summary>
    public const int PictureSide = 210;

    /// <summary>What the local seat's badge is called.</summary>
    public const string LocalTitle = "YOU";

    /// <summary>The most characters of a display name a badge shows; a longer one ends in an ellipsis.</summary>
    public const int LongestTitle = 10;

    /// <summary>One image per seat in seat order: 0 Blue, 1 Green, 2 Yellow, 3 Red; filled by the scene.</summary>
    public Image?[] avatars = new Image?[4];

    /// <summary>The label each seat's avatar shows while it has no picture of its own (the seat's initial), in seat
    /// order; hidden once the avatar shows a picture or the placeholder.</summary>
    public Label?[] initials = new Label?[4];

    /// <summary>The name on each seat's badge, in seat order: the opponents' display names and "YOU" on the local
    /// seat, once the details arrive.</summary>
    public Label?[] titles = new Label?[4];

    /// <summary>The local player's seat index, 0 to 3; written by the match start when the colour is known.</summary>
    public int myindex;

    /// <summary>The connection the details are asked through.</summary>
    public BackendClient? backend;

    /// <summary>Downloads and decodes the pictures; none shows every seat's placeholder.</summary>
    public PictureFetch? pictures;

    // Drawn once: every seat without a picture shares its seat's placeholder, so the host keeps one texture for it.
    private static readonly PixelPicture[] Placeholders =
        [.. Enumerable.Range(1, 4).Select(code => SeatPicture.Placeholder(Palette.Of(ColourCodes.KeyOf(code)!)))];

    private readonly string[] _shownIds = ["", "", "", ""];
    private readonly int[] _requests = new int[4];
    private readonly bool[] _opponentSeats = new bool[4];

    /// <summary>The social id whose picture seat <paramref name="seat"/> shows, or "" for its placeholder.</summary>
    public string ShownIdOf(int seat) => _shownIds[RequireSeat(seat)];

    /// <summary>True for the local seat and for every seat the match details gave an opponent.</summary>
    public bool Plays(int seat) => RequireSeat(seat) == myindex || _opponentSeats[seat];

    /// <summary>Asks for the details of the match in the preference "matchId" and for the local account's details;
    /// each reply starts the picture fetches of its seats.</summary>
    public void UpdateInformation()
    {
        if (backend is null)
        {
            Log.Warning("AvatarManager: no backend client; the seats keep their placeholders.");
            return;
        }

        backend.MatchDetails(World.Prefs.GetString(BackendPrefsKeys.MatchId, ""), OnMatchDetails);
        backend.AccountDetails(OnAccountDetails);
    }

    /// <summary>Fetches the picture of <paramref name="socialId"/> and shows it on seat <paramref name="index"/>; an
    /// empty id or a failed fetch shows the seat's placeholder. The seat keeps what it shows until the download ends,
    /// and a later call for the same seat wins over an earlier one still downloading.</summary>
    public TimedRoutine getFBPicture(string socialId, int index)
    {
        ArgumentNullException.ThrowIfNull(socialId);
        RequireSeat(index);
        return StartRoutine(FetchPicture(socialId, index, ++_requests[index]));
    }

    private IEnumerator FetchPicture(string socialId, int seat, int request)
    {
        if (avatars[seat] is { Pixels: null }) ShowPlaceholder(seat);
        var server = OnlineEndpoint.Of(World).BaseUrl;
        if (socialId.Length == 0 || pictures is null || server is null)
        {
            if (socialId.Length > 0) Log.Warning($"AvatarManager: no picture fetch or server for seat {seat}; it shows its placeholder.");
            ShowPlaceholder(seat);
            yield break;
        }

        PictureDownload? download = null;
        pictures.Fetch(new Uri(server, HttpPaths.Picture(socialId, PictureSide, PictureSide).TrimStart('/')), done => download = done);
        yield return Wait.Until(() => download is not null);
        if (request != _requests[seat]) yield break;
        if (download!.Picture is { } picture) Show(seat, SeatPicture.Round(picture), socialId);
        else ShowPlaceholder(seat);
    }

    private void OnMatchDetails(BackendReply reply)
    {
        if (reply.HasErrors)
        {
            Log.Warning($"AvatarManager: match details failed: {reply.ErrorsJson}");
            return;
        }

        if (!JsonRecords.TryRead<MatchDetailsText>(reply.JsonText, out var text, out var error))
        {
            Log.Warning($"AvatarManager: match details unread: {error}");
            return;
        }

        var slot = 0;
        Array.Clear(_opponentSeats);
        foreach (var opponent in text!.data?.opponents ?? [])
        {
            if (slot == myindex) slot++;
            if (slot > 3) break;
            _opponentSeats[slot] = true;
            if (titles[slot] is { } title) title.Text = TitleOf(opponent.displayName ?? "");
            getFBPicture(opponent.externalIds?.FB ?? "", slot);
            slot++;
        }
    }

    private void OnAccountDetails(BackendReply reply)
    {
        var socialId = "";
        if (reply.HasErrors) Log.Warning($"AvatarManager: account details failed: {reply.ErrorsJson}");
        else if (JsonRecords.TryRead<AccountDetailsText>(reply.JsonText, out var text, out var error)) socialId = text!.data?.externalIds?.FB ?? "";
        else Log.Warning($"AvatarManager: account details unread: {error}");
        if (titles[myindex] is { } title) title.Text = LocalTitle;
        getFBPicture(socialId, myindex);
    }

    /// <summary>A display name as a badge shows it: trimmed, and cut to <see cref="LongestTitle"/> characters with an
    /// ellipsis, never between the two halves of a surrogate pair.</summary>
    public static string TitleOf(string displayName)
    {
        ArgumentNullException.ThrowIfNull(displayName);
        var name = displayName.Trim();
        if (name.Length <= LongestTitle) return name;
        var end = char.IsHighSurrogate(name[LongestTitle - 2]) ? LongestTitle - 2 : LongestTitle - 1;
        return name[..end].TrimEnd() + "…";
    }

    private void ShowPlaceholder(int seat) => Show(seat, Placeholders[seat], "");

    private void Show(int seat, PixelPicture picture, string socialId)
    {
        _shownIds[seat] = socialId;
        if (avatars[seat] is { } image)
        {
            image.Pixels = picture;
            image.Tint = Rgba.White;
        }

        initials[seat]?.Owner.SetActive(false);
    }

    private static int RequireSeat(int seat) =>
        seat is >= 0 and <= 3 ? seat : throw new ArgumentOutOfRangeException(nameof(seat), seat, "a seat index is 0 to 3");
}
