using System.Collections;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Profile;

public sealed partial class iapManager
{
    /// <summary>Asks for the first <see cref="Entries"/> entries of "vip_lb"; the reply replaces the rows.</summary>
    public void UpdateInformation() => backend?.LeaderboardData(LeaderboardShortCodes.Vip, Entries, OnLeaderboard);

    /// <summary>The steps of a routine that shows the social picture of <paramref name="fbid"/> in
    /// <paramref name="img"/>; it ends at once for an empty id.</summary>
    public IEnumerator getFBPicture(Image img, string fbid) => SocialPicture.ShowIn(World, SeatPictureFetch.Of(World), img, fbid);

    /// <summary>Every shown node of the subtree under <paramref name="playersParent"/>, the node itself first, then its
    /// descendants depth first; hidden nodes (and what lies under them) are skipped.</summary>
    public static List<SceneObject> GetChildrenOfObject(SceneObject playersParent)
    {
        ArgumentNullException.ThrowIfNull(playersParent);
        var found = new List<SceneObject>();
        void Walk(SceneObject node)
        {
            if (!node.ActiveSelf || node.IsDestroying) return;
            found.Add(node);
            foreach (var child in node.Children) Walk(child);
        }

        Walk(playersParent);
        return found;
    }

    private void OnLeaderboard(BackendReply reply)
    {
        if (reply.HasErrors) return;
        if (!JsonRecords.TryRead<RootObject>(reply.JsonText, out var board, out var error))
        {
            Log.Warning($"iapManager: the VIP leaderboard is not read: {error}");
            return;
        }

        vIPs = board;
        if (vIP_ProfilesParent is not { } parent || vIP_Profiles is not { } template) return;
        // Every row of an earlier reply goes, so a second reply replaces the list and never adds to it.
        foreach (var shown in GetChildrenOfObject(parent).Skip(1)) World.Destroy(shown);
        foreach (var entry in board!.data)
        {
            var row = World.Instantiate(template, parent);
            row.Name = $"VIP_{entry.rank}";
            row.SetActive(true);
            if (row.GetComponent<SetVIPModel>() is not { } model) continue;
            if (model.name is { } name) name.Text = entry.userName;
            if (model.rink is { } rank) rank.Text = entry.rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (model.image is { } image) model.StartRoutine(getFBPicture(image, entry.externalIds.FB));
        }
    }
}
