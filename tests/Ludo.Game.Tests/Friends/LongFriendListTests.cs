/*
 * Fills Ann's friends list with five rows, scrolls to the end with the wheel and challenges the
 * friend in the last row. The challenge must reach the very player whose id that row carries,
 * which shows that taps land correctly after scrolling.
 */
using System.Numerics;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Friends;

/// <summary>A list longer than its place scrolls with the wheel, and the last friend's row, scrolled into view, is
/// challenged by a tap on its own button.</summary>
public sealed class LongFriendListTests
{
    [Fact]
    public async Task TheLastOfFiveFriendsIsChallengedAfterScrollingToIt()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await SocialPlayer.AccountsAsync(server, "ann", "f1x", "f2x", "f3x", "f4x", "f5x");
        foreach (var friend in accounts[1..]) await StandInPosts.BefriendAsync(server, accounts[0].Token, friend.Name);
        var friends = accounts[1..].Select(account => SocialPlayer.SignIn(server, account)).ToArray();
        using var ann = SocialPlayer.SignIn(server, accounts[0]);
        var rig = new FriendsRig(ann);
        ann.Until(() => rig.Friends.FriendRows.Count == 5, "five rows");
        var list = rig.Friends.Friends_ProfilesParent!.GetComponent<ScrollView>()!;
        // If the rows fitted, there would be nothing to scroll and the wheel step would prove
        // nothing.
        Assert.True(list.MaxOffset > 0, "five rows are taller than the list");

        var centre = UiLayout.ScreenRect(list.Owner).Centre;
        // Pointer height is counted from the opposite edge to the layout's, hence the subtraction
        // from the screen height.
        ann.World.Input.SetPointer(new Vector2(centre.X, ann.World.Screen.Height - centre.Y));
        ann.World.Input.AddWheel(-10);
        ann.World.Tick(1f / 60);
        Assert.True(list.IsAtEnd, $"the wheel scrolls to the end ({list.Offset} of {list.MaxOffset})");

        var last = rig.Friends.FriendRows[^1];
        // The backend decides the order of the rows, so the last friend is found by id, not by
        // position in the accounts.
        var answerTo = friends.Single(f => f.PlayerId == last.id);
        var theirs = new FriendsRig(answerTo);
        ann.Tap(last.Owner, "ChallengeButton");
        LoopPump.Until([ann.World, answerTo.World], () => theirs.ShownPanels.SequenceEqual([onlineFriends.ChallengeAnswerPanel]),
            "the last friend is challenged");
        Assert.Equal(ann.Name, theirs.Friends.challengerName!.Text);
        foreach (var friend in friends) friend.Dispose();
    }
}
