using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Friends;

/// <summary>The friends list against the real server: one row per friend in the backend's order, with the friend's
/// name, player id and picture, however many refreshes are in flight.</summary>
public sealed class FriendListTests
{
    [Fact]
    public async Task RefreshesInFlightTogetherShowEachFriendOnce()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await SocialPlayer.AccountsAsync(server, "ann", "bob", "cid");
        await StandInPosts.BefriendAsync(server, accounts[0].Token, accounts[1].Name);
        await StandInPosts.BefriendAsync(server, accounts[0].Token, accounts[2].Name);
        // Friends who play the game are those who have signed in to it once.
        using var bob = SocialPlayer.SignIn(server, accounts[1]);
        using var cid = SocialPlayer.SignIn(server, accounts[2]);
        using var ann = SocialPlayer.SignIn(server, accounts[0]);
        var expected = ann.Await(done => ann.Client.GameFriends(done), "the friends reply");
        Assert.True(JsonRecords.TryRead<onlineFriendsReply>(expected.JsonText, out var truth, out var error), error);

        // The start asks once; two more asks go before any answer or picture has come.
        var rig = new FriendsRig(ann);
        rig.Friends.RefreshFriends();
        rig.Friends.RefreshFriends();
        ann.Until(() => rig.Friends.FriendRows.Count >= 2 && SocialPlayer.AllShown(rig.Friends.FriendRows.Select(r => r.fPhoto)),
            "both rows show their pictures");
        LoopPump.For([ann.World], TimeSpan.FromMilliseconds(500));

        Assert.Equal(truth!.data.friends.Select(f => f.displayName), rig.RowNames);
        Assert.Equal(truth.data.friends.Select(f => f.id), rig.Friends.FriendRows.Select(r => r.id));
        Assert.Equal([bob.Name, cid.Name], rig.RowNames.Order());
        Assert.All(rig.Friends.FriendRows, row => Assert.Equal((210, 210), (row.fPhoto!.Pixels!.Width, row.fPhoto.Pixels.Height)));
        Assert.False(rig.Friends.noFriendsNote!.Owner.ActiveSelf);
    }

    [Fact]
    public async Task APlayerWithoutFriendsSeesTheNoteAndNoRow()
    {
        await using var server = await TestServer.StartAsync();
        using var ann = await SocialPlayer.CreateAsync(server, "ann");
        var rig = new FriendsRig(ann);

        ann.Until(() => rig.Friends.noFriendsNote!.Owner.ActiveSelf, "the note says there is no friend");

        Assert.Equal(onlineFriendsTexts.NoFriends, rig.Friends.noFriendsNote!.Text);
        Assert.Empty(rig.Friends.FriendRows);
    }

    [Fact]
    public async Task AListThatCannotBeHadSaysSoInPlaceOfRows()
    {
        await using var server = await TestServer.StartAsync();
        using var ann = await SocialPlayer.CreateAsync(server, "ann");
        ann.Client.Dispose();

        var rig = new FriendsRig(ann);
        ann.Until(() => rig.Friends.noFriendsNote!.Owner.ActiveSelf, "the note is shown");

        Assert.Equal(onlineFriendsTexts.ListNotLoaded, rig.Friends.noFriendsNote!.Text);
        Assert.Empty(rig.Friends.FriendRows);
    }
}
