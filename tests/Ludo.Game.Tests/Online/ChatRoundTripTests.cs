/*
 * Matches two real clients on a server started for the test and follows a chat line from a tap or
 * typed text on one client to the list and badges of both. ChatRig.Both readies the pair and seats
 * each client from the server's colour answer, which has to happen before any line is sent.
 * LoopPump.Until then runs both worlds until a line arrives, while LoopPump.For gives a fixed time
 * for lines that must not arrive. The using declarations dispose the pair before its server.
 */
using Ludo.Game.Online;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Online;

/// <summary>Chat between two real clients matched on the real server: what one sends reaches both, with the
/// sender's name, in the list and beside the sender's badge.</summary>
public sealed class ChatRoundTripTests
{
    /// <summary>
    /// Both lines are held in logical order, the order they are typed and sent in; being constants,
    /// they can serve as InlineData.
    /// </summary>
    private const string Hebrew = "שלום לכם";
    private const string Arabic = "مرحبا";

    [Fact]
    public async Task ACannedLineArrivesAtBothBesideTheSendersBadgeAndClosesTheCannedPanel()
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        var (first, second) = ChatRig.Both(pair, server);

        first.SendCanned("gl");
        Assert.False(first.Canned.messagePanal!.ActiveSelf, "the canned panel closes after a send");
        LoopPump.Until(pair.Worlds, () => first.Bubbles.Length == 1 && second.Bubbles.Length == 1, "the canned line reaches both lists");

        // The test fixes just the start of the name; the loop then requires the same full name at
        // both clients.
        var senderName = first.Bubbles[0].Stext!.Text;
        Assert.StartsWith("ann", senderName);
        foreach (var rig in new[] { first, second })
        {
            Assert.Equal(senderName, rig.Bubbles[0].Stext!.Text);
            Assert.Equal("Good luck!", rig.Bubbles[0].Mtext!.Text);
            var seat = Assert.Single(rig.SeatsWithBubble);
            Assert.Equal("Good luck!", rig.Canned.ShownFor(seat));
        }

        LoopPump.Until(pair.Worlds, () => first.SeatsWithBubble.Length == 0 && second.SeatsWithBubble.Length == 0, "the badge bubbles go after a few seconds");
        // The badge bubble expires but the line stays in the list.
        Assert.Single(second.Bubbles);
    }

    [Fact]
    public async Task ATypedLineArrivesAtBothTrimmedAndTheFieldEmpties()
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        var (first, second) = ChatRig.Both(pair, server);

        second.TypeAndSend("  <b>well played</b> http://x.example  ");
        // Read before waiting for the line to come back, so it is the send that empties the field,
        // not the arrival.
        Assert.Equal("", second.Typed.inputField!.Text);
        LoopPump.Until(pair.Worlds, () => first.Bubbles.Length == 1 && second.Bubbles.Length == 1, "the typed line reaches both lists");

        foreach (var rig in new[] { first, second })
        {
            Assert.StartsWith("bob", rig.Bubbles[0].Stext!.Text);
            Assert.Equal("<b>well played</b> http://x.example", rig.Bubbles[0].Mtext!.Text);
            // DisplayedText equal to the raw text shows that the tags are drawn literally and not
            // taken as formatting.
            Assert.Equal("<b>well played</b> http://x.example", rig.Bubbles[0].Mtext!.DisplayedText);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("   \t ")]
    public async Task ABlankFieldSendsNothingAndStaysAsItIs(string typed)
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        var (first, second) = ChatRig.Both(pair, server);

        first.TypeAndSend(typed);
        // A line that is never sent gives no event to wait for, so both worlds run for a while
        // before the lists are checked.
        LoopPump.For(pair.Worlds, TimeSpan.FromMilliseconds(400));

        Assert.Equal(typed, first.Typed.inputField!.Text);
        Assert.Empty(first.Bubbles);
        Assert.Empty(second.Bubbles);
    }

    [Theory]
    [InlineData(Hebrew)]
    [InlineData(Arabic)]
    public async Task ARightToLeftLineTravelsInLogicalOrderAndShowsInVisualOrder(string line)
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        var (first, second) = ChatRig.Both(pair, server);
        // The field's drawn text has to be read before the send, which empties the field;
        // TypeAndSend then types the same line again.
        first.Typed.inputField!.Text = line;
        var shownWhileTyping = first.Typed.inputField.DisplayedText;

        first.TypeAndSend(line);
        LoopPump.Until(pair.Worlds, () => second.Bubbles.Length == 1, "the line reaches the other client");

        var received = second.Bubbles[0].Mtext!;
        Assert.Equal(line, received.Text);
        Assert.Equal(Ludo.Engine.Text.RightToLeftText.Visual(line), received.DisplayedText);
        // Guards the check above: if Visual returned its input unchanged, that check would pass
        // without any reordering.
        Assert.NotEqual(line, received.DisplayedText);
        Assert.Equal(received.DisplayedText, shownWhileTyping);
    }

    [Fact]
    public async Task AnOverLongLineIsCutToTheServersLimitAndStillArrives()
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        var (first, second) = ChatRig.Both(pair, server);
        // The emoji takes two UTF-16 units, at indexes 199 and 200, so a cut at 200 would split
        // it. It is dropped whole and 199 letters remain.
        var typed = new string('a', 199) + "😀" + new string('b', 100);

        // Lifts the field's own limit, so the over-long line reaches the cut made on sending.
        first.Typed.inputField!.CharacterLimit = 0;
        first.TypeAndSend(typed);
        LoopPump.Until(pair.Worlds, () => second.Bubbles.Length == 1, "the cut line reaches the other client");

        Assert.Equal(new string('a', 199), second.Bubbles[0].Mtext!.Text);
        Assert.True(first.SendRaw(typed).HasErrors, "the server refuses a line past its limit, which is why the client cuts it");
    }

    [Fact]
    public async Task WithChatOffNothingIsShownAndNothingIsSent()
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        var (first, second) = ChatRig.Both(pair, server);
        second.OpenBox();
        second.Tap("ChatSwitch");

        first.TypeAndSend("hello there");
        // TypeAndSend sets the field's text directly, so this tries the send itself even though
        // the switch has disabled the field.
        second.TypeAndSend("not sent");
        second.SendCanned("gg");
        LoopPump.Until(pair.Worlds, () => first.Bubbles.Length == 1, "the sender still hears its own line");
        LoopPump.For(pair.Worlds, TimeSpan.FromMilliseconds(400));

        Assert.Empty(second.Bubbles);
        // BadgeTexts keeps the last text even after a bubble has gone, so an empty string means
        // that no line was ever put on that badge.
        Assert.All(second.BadgeTexts, text => Assert.Equal("", text));
        Assert.Equal("hello there", Assert.Single(first.Bubbles).Mtext!.Text);
        Assert.All(first.BadgeTexts, text => Assert.NotEqual("Good game!", text));
        // The fallback is 1, so reading 0 proves that the switch was written to the preferences.
        Assert.Equal(0, second.Seat.World.Prefs.GetInt(ChatSettings.PrefsKey, 1));
    }

    [Fact]
    public async Task AMutedSeatsLinesAreNotShownButOthersStillAre()
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        var (first, second) = ChatRig.Both(pair, server);
        first.TypeAndSend("first line");
        LoopPump.Until(pair.Worlds, () => second.Bubbles.Length == 1, "the first line reaches the other client");
        var sendersSeat = Assert.Single(second.SeatsWithBubble);

        // Seat indexes mean the same at both clients: the badge seat the receiver sees is the
        // sender's own local seat.
        Assert.Equal(first.LocalSeat, sendersSeat);
        second.OpenBox();
        // Mute buttons appear once the other player is known, so the button has to be waited for;
        // the local seat gets none.
        LoopPump.Until(pair.Worlds, () => second.Seat.World.Find("Mute_" + ChatSwitches.SeatNames[sendersSeat]) is not null, "the other seat's mute button shows");
        Assert.Null(second.Seat.World.Find("Mute_" + ChatSwitches.SeatNames[second.LocalSeat]));
        second.Tap("Mute_" + ChatSwitches.SeatNames[sendersSeat]);
        Assert.Empty(second.SeatsWithBubble);
        Assert.True(second.Settings.IsMuted(sendersSeat));
        first.TypeAndSend("second line");
        LoopPump.Until(pair.Worlds, () => first.Bubbles.Length == 2, "the muted line reaches its sender");
        // Sent after the muted line has reached its sender, this marks the end of the wait: once
        // it shows at both, the first list holds three lines and the second, lacking the muted
        // one, holds two.
        second.TypeAndSend("own line");
        LoopPump.Until(pair.Worlds, () => first.Bubbles.Length == 3 && second.Bubbles.Length == 2, "the unmuted line reaches both");
        LoopPump.For(pair.Worlds, TimeSpan.FromMilliseconds(300));

        // The badge still remembers "first line"; had the muted line been put on it, that text
        // would have been overwritten.
        Assert.Equal("first line", second.BadgeTexts[sendersSeat]);
        Assert.Equal(["first line", "own line"], second.Bubbles.Select(b => b.Mtext!.Text));
        Assert.Equal(["first line", "second line", "own line"], first.Bubbles.Select(b => b.Mtext!.Text));
    }
}
