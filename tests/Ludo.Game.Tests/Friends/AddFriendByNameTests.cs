/*
 * Types names into the friends panel, taps its add button and compares the message shown with the
 * expected text. Each test starts its own server, signs in two players and builds the panels in
 * Ann's world with FriendsRig. One test follows a successful request to both players' lists; the
 * other runs six requests that must fail and checks that the rows stay as they were.
 */
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Friends;

/// <summary>Adding a friend by display name through the panel's field and button, against the stand-in's real endpoint.</summary>
public sealed class AddFriendByNameTests
{
    [Fact]
    public async Task AFriendAddedByNameIsOnBothListsAndTheFieldEmpties()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await SocialPlayer.AccountsAsync(server, "ann", "bob");
        using var bob = SocialPlayer.SignIn(server, accounts[1]);
        using var ann = SocialPlayer.SignIn(server, accounts[0]);
        var rig = new FriendsRig(ann);
        // Waiting for the empty note means the first list reply has been handled before the friend
        // is added.
        ann.Until(() => rig.Friends.noFriendsNote!.Owner.ActiveSelf, "the empty list is shown");

        var said = rig.AddByTap(bob.Name);

        Assert.Equal(onlineFriendsTexts.Added(bob.Name), said);
        Assert.Equal("", rig.Friends.friendNameField!.Text);
        ann.Until(() => rig.RowNames.SequenceEqual([bob.Name]), "bob's row appears");
        Assert.Equal(bob.PlayerId, rig.Friends.FriendRows.Single().id);
        Assert.False(rig.Friends.noFriendsNote!.Owner.ActiveSelf);
        // The list is asked for with Bob's own client, which shows that one request makes the
        // friendship mutual.
        var bobsFriends = bob.Await(done => bob.Client.GameFriends(done), "bob's friends");
        Assert.Contains(ann.PlayerId, bobsFriends.JsonText, StringComparison.Ordinal);
    }

    /// <summary>
    /// Twice needs a successful request first; the other cases fail on their only one.
    /// </summary>
    public enum Case { Unknown, Twice, Self, Blank, SignedOut, Unreachable }

    [Theory]
    [InlineData(Case.Unknown)]
    [InlineData(Case.Twice)]
    [InlineData(Case.Self)]
    [InlineData(Case.Blank)]
    [InlineData(Case.SignedOut)]
    [InlineData(Case.Unreachable)]
    public async Task ARequestTheStandInCannotTakeSaysWhyAndChangesNoList(Case request)
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await SocialPlayer.AccountsAsync(server, "ann", "bob");
        using var bob = SocialPlayer.SignIn(server, accounts[1]);
        using var ann = SocialPlayer.SignIn(server, accounts[0]);
        var rig = new FriendsRig(ann);
        // The rows expected at the end: none, or Bob's alone when he was added beforehand.
        string[] before = [];
        if (request == Case.Twice)
        {
            Assert.Equal(onlineFriendsTexts.Added(bob.Name), rig.AddByTap(bob.Name));
            ann.Until(() => rig.RowNames.Length == 1, "bob's row appears");
            before = [bob.Name];
        }

        // Ann logs out after the panels are built, so they meet the missing sign-in only when the
        // button is tapped.
        if (request == Case.SignedOut) ann.Social.LogOut();
        // Nothing listens on the discard port of this machine, so the call is refused at once.
        if (request == Case.Unreachable) OnlineEndpoint.Of(ann.World).UseServer(new Uri("http://127.0.0.1:9/"));
        // The random suffix keeps the unknown name from matching an account. Its expected text
        // contains that name, so it is filled in after the switch.
        var (typed, expected) = request switch
        {
            Case.Unknown => ("nobody" + Guid.NewGuid().ToString("N")[..6], ""),
            Case.Twice => (bob.Name, onlineFriendsTexts.AlreadyFriends(bob.Name)),
            Case.Self => (ann.Name, onlineFriendsTexts.AlreadyFriends(ann.Name)),
            Case.Blank => ("   ", onlineFriendsTexts.TypeAName),
            Case.SignedOut => (bob.Name, onlineFriendsTexts.SignInFirst),
            _ => (bob.Name, onlineFriendsTexts.NotReachable),
        };
        if (request == Case.Unknown) expected = onlineFriendsTexts.NoSuchPlayer(typed);

        var said = rig.AddByTap(typed);

        Assert.Equal(expected, said);
        // Replies come in the order of the requests, so once a later one is in, the refresh's reply is handled.
        rig.Friends.RefreshFriends();
        ann.Await(done => ann.Client.GameFriends(done), "a later reply");
        Assert.Equal(before, rig.RowNames);
        // A failed request leaves the typed name in the field to be corrected, whereas a
        // successful one empties it.
        if (request is Case.Unknown or Case.Twice or Case.Self or Case.Unreachable) Assert.Equal(typed, rig.Friends.friendNameField!.Text);
    }
}
