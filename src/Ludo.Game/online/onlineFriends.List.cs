using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Game.Profile;

namespace Ludo.Game.Online;

public sealed partial class onlineFriends
{
    /// <summary>The template of one friend row, carrying <see cref="SetFriendData"/>; hidden itself.</summary>
    public SceneObject? Friends_Profiles;

    /// <summary>The list under which friend rows are placed.</summary>
    public SceneObject? Friends_ProfilesParent;

    /// <summary>The line shown in place of rows when the player has no friend yet, or the list could not be had.</summary>
    public Label? noFriendsNote;

    /// <summary>The friend rows shown now, in list order.</summary>
    public IReadOnlyList<SetFriendData> FriendRows =>
        Friends_ProfilesParent is { } parent
            ? [.. parent.Children.Where(row => row.ActiveSelf && !row.IsDestroying).Select(row => row.GetComponent<SetFriendData>()).OfType<SetFriendData>()]
            : [];

    /// <summary>Asks for the friends who play the game; the reply replaces the rows. With no connection open nothing
    /// is asked, and an empty list says why it is empty.</summary>
    public void RefreshFriends()
    {
        if (backend is { IsConnected: true }) backend.GameFriends(OnFriends);
        else if (FriendRows.Count == 0) ShowNote(onlineFriendsTexts.ListNotLoaded);
    }

    // The rows are made as the reply comes, before any picture: a picture only fills its row's image later, so two
    // refreshes in flight never leave a friend twice on the list.
    private void OnFriends(BackendReply reply)
    {
        if (reply.HasErrors)
        {
            // The rows shown stay; only an empty list says why it is empty.
            if (FriendRows.Count == 0) ShowNote(onlineFriendsTexts.ListNotLoaded);
            return;
        }

        if (!JsonRecords.TryRead<onlineFriendsReply>(reply.JsonText, out var friends, out var error))
        {
            Log.Warning($"onlineFriends: the friends list is not read: {error}");
            return;
        }

        if (Friends_ProfilesParent is not { } parent || Friends_Profiles is not { } template) return;
        foreach (var old in parent.Children.ToArray()) World.Destroy(old);
        foreach (var friend in friends!.data.friends)
        {
            var row = World.Instantiate(template, parent);
            row.Name = "Friend_" + friend.displayName;
            row.SetActive(true);
            if (row.GetComponent<SetFriendData>() is not { } data) continue;
            data.onlineFriendsIn = this;
            data.SeData(friend.displayName, friend.id, null);
            if (data.fPhoto is { } photo) data.StartRoutine(SocialPicture.ShowIn(World, SeatPictureFetch.Of(World), photo, friend.externalIds.FB));
        }

        if (friends.data.friends.Count == 0) ShowNote(onlineFriendsTexts.NoFriends);
        else noFriendsNote?.Owner.SetActive(false);
    }

    private void ShowNote(string text)
    {
        if (noFriendsNote is null) return;
        noFriendsNote.Text = text;
        noFriendsNote.Owner.SetActive(true);
    }
}
