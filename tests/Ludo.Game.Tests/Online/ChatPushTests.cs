/*
 * Hands chat pushes to a client that has no connection and checks the message list, the badge
 * bubbles, the chat box and its switch. ChatRig.Receive wraps the data in a push frame, reads it
 * with IncomingReader and passes it to the typed chat, so parsing and display run together without
 * a server. The list and the badges are asserted separately, because a list bubble stays while a
 * badge bubble expires on world time, which the tests move by hand.
 */
using Ludo.Engine.Ui;
using Ludo.Game.Online;

namespace Ludo.Game.Tests.Online;

/// <summary>What the chat does with each kind of "ChatMSG", read from its wire text as the client reads it.</summary>
public sealed class ChatPushTests
{
    /// <summary>
    /// The rows cover a canned id turned into its line ("gg" becomes "Good game!"), an unknown id
    /// shown literally with its markup, a missing msgid giving an empty bubble, and a missing pid,
    /// where -1 stands for no badge.
    /// </summary>
    [Theory]
    [InlineData("""{"pid":1,"msgid":"gg","displayName":"bob"}""", "bob", "Good game!", 1)]
    [InlineData("""{"pid":2,"msgid":"<i>hi</i>","displayName":"ann"}""", "ann", "<i>hi</i>", 2)]
    [InlineData("""{"pid":1,"displayName":"bob"}""", "bob", "", 1)]
    [InlineData("""{"msgid":"gg","displayName":"bob"}""", "bob", "Good game!", -1)]
    public void AMessageGivesOneBubbleAndABadgeBubbleWhenItNamesItsSeat(string data, string sender, string text, int badgeSeat)
    {
        var rig = ChatRig.Unconnected();

        rig.Receive(data);

        var bubble = Assert.Single(rig.Bubbles);
        Assert.Equal(sender, bubble.Stext!.Text);
        Assert.Equal(text, bubble.Mtext!.Text);
        Assert.Equal(badgeSeat < 0 ? [] : [badgeSeat], rig.SeatsWithBubble);
    }

    [Fact]
    public void AMessageWithoutADisplayNameShowsNothing()
    {
        var rig = ChatRig.Unconnected();

        rig.Receive("""{"pid":1,"msgid":"gg"}""");

        Assert.Empty(rig.Bubbles);
        Assert.Empty(rig.SeatsWithBubble);
    }

    [Fact]
    public void TenMessagesGiveTenBubblesNewestLastAndTheListFollowsTheEnd()
    {
        var rig = ChatRig.Unconnected();
        rig.Tap("ChatButton");

        for (var i = 0; i < 10; i++)
        {
            rig.Receive($$"""{"pid":1,"msgid":"line {{i}}","displayName":"bob"}""");
            rig.Seat.World.Tick(1f / 60);
        }

        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"line {i}"), rig.Bubbles.Select(b => b.Mtext!.Text));
        // The object that holds the bubbles as children also carries the ScrollView.
        var list = rig.Typed.parent!.GetComponent<ScrollView>()!;
        Assert.True(list.MaxOffset > 0, "ten bubbles overflow the list");
        Assert.True(list.IsAtEnd, "the list shows the newest bubble");
    }

    [Fact]
    public void ABadgeBubbleGoesAfterItsSeconds()
    {
        var rig = ChatRig.Unconnected();
        rig.Receive("""{"pid":3,"msgid":"hi","displayName":"dan"}""");

        // Stops 0.1 s short of the limit; the next 0.2 s step ends 0.1 s past it, so the pair
        // brackets the expiry.
        rig.Seat.World.Advance(Chat.BubbleSeconds - 0.1);
        Assert.Equal("Hello!", rig.Canned.ShownFor(3));
        rig.Seat.World.Advance(0.2);
        Assert.Null(rig.Canned.ShownFor(3));
    }

    [Fact]
    public void AnUnknownCannedIdIsRefusedAndThePanelStaysOpen()
    {
        var rig = ChatRig.Unconnected();
        rig.Tap("ChatButton");
        rig.Tap("CannedButton");

        var refused = Assert.Throws<ArgumentException>(() => rig.Canned.SendMesssage("nope"));

        Assert.Contains("nope", refused.Message);
        // The refusal comes before the step that closes the panel after a send.
        Assert.True(rig.Canned.messagePanal!.ActiveSelf);
    }

    [Fact]
    public void TheChatButtonOpensAndClosesTheBoxAndNoSeatCanBeMutedBeforeThePlayersAreKnown()
    {
        var rig = ChatRig.Unconnected();
        Assert.False(rig.Typed.chatpanel!.ActiveSelf);
        rig.Tap("ChatButton");
        Assert.True(rig.Typed.chatpanel.ActiveSelf);
        Assert.NotNull(rig.Seat.World.Find("ChatSwitch"));

        Assert.All(ChatSwitches.SeatNames, name => Assert.Null(rig.Seat.World.Find("Mute_" + name)));

        rig.Tap("ChatButton");
        Assert.False(rig.Typed.chatpanel.ActiveSelf);
    }

    [Fact]
    public void TheChatSwitchTurnsChatOffAndHidesTheBubbleStandingNow()
    {
        var rig = ChatRig.Unconnected();
        rig.Receive("""{"pid":3,"msgid":"hi","displayName":"dan"}""");
        rig.Tap("ChatButton");

        // Seat 3's bubble is still standing here, so the empty seat list below proves both that it
        // was hidden and that seat 2's push was dropped. The message list keeps the one line
        // received before the switch.
        rig.Tap("ChatSwitch");
        rig.Receive("""{"pid":2,"msgid":"gg","displayName":"eve"}""");

        Assert.Empty(rig.SeatsWithBubble);
        Assert.Single(rig.Bubbles);
        Assert.Equal(ChatSwitches.SwitchCaption(false), rig.Seat.World.Find("ChatSwitch")!.GetComponent<Button>()!.Caption!.Text);
        Assert.False(rig.Typed.inputField!.Interactable);
        Assert.Equal(ChatSwitches.FieldHint(false), rig.Typed.inputField.DisplayedText);
        rig.Tap("ChatSwitch");
        Assert.True(rig.Typed.inputField.Interactable);
        rig.Receive("""{"pid":2,"msgid":"gg","displayName":"eve"}""");
        // Seat 3's hidden bubble does not come back; the new push alone shows.
        Assert.Equal([2], rig.SeatsWithBubble);
    }
}
