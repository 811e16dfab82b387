/*
 * Runs chat and avatars in the online match scenes of two or four clients matched on one test
 * server. MatchedPlayers pairs the clients, ChatRig.InMatchScene puts each into the scene, and the
 * tests wait until the pictures are shown, which tells them the seats are known. LoopPump is given
 * the worlds of all players together, because a line sent from one world must travel through the
 * server before another can show it. Absences are checked after a later line has arrived or after
 * a fixed time has passed.
 */
using Ludo.Engine.Text;
using Ludo.Game.Online;
using Ludo.Game.Profile;
using Ludo.Game.Tests.Avatars;
using Ludo.Game.Tests.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Online;

/// <summary>The chat and the avatars in the real online match scene of two matched clients: the scene seats them
/// from the colour answer, and what one types reaches the other beside the sender's badge.</summary>
public sealed class ChatInMatchSceneTests
{
    private const string Hebrew = "בהצלחה לכולם";

    [Fact]
    public async Task TheMatchSceneSeatsTheChatAndTheAvatarsAndARightToLeftLineCrossesInLogicalOrder()
    {
        await using var server = await TestServer.StartAsync();
        using var players = await MatchedPlayers.StartAsync(server, MatchShortCodes.OneVsOne);
        // Colour codes count from 1 and seats from 0, so code 2 must give seat 1 in the checks
        // below.
        var codes = players.Seats.Select(ChatRig.ColourCodeOf).ToArray();
        var rigs = players.Seats.Select(s => ChatRig.InMatchScene(s, server)).ToArray();
        LoopPump.Until(players.Worlds, () => rigs.All(r => r.Avatars.ShownIdOf(0).Length > 0 && r.Avatars.ShownIdOf(1).Length > 0),
            "both scenes show both players' pictures");

        for (var i = 0; i < 2; i++)
        {
            Assert.Equal(codes[i] - 1, rigs[i].LocalSeat);
            Assert.Equal(codes[i] - 1, rigs[i].Avatars.myindex);
            Assert.Equal(players.SocialIds[i], rigs[i].Avatars.ShownIdOf(rigs[i].LocalSeat));
            // The two players hold seats 0 and 1, so 1 minus the local seat is the opponent's.
            Assert.Equal(players.SocialIds[1 - i], rigs[i].Avatars.ShownIdOf(1 - rigs[i].LocalSeat));
            Assert.Equal(AvatarManager.LocalTitle, rigs[i].Avatars.titles[rigs[i].LocalSeat]!.Text);
            Assert.Equal(players.Names[1 - i], rigs[i].Avatars.titles[1 - rigs[i].LocalSeat]!.Text);
        }

        var (sender, receiver) = (rigs[0], rigs[1]);
        sender.TypeAndSend(Hebrew);
        LoopPump.Until(players.Worlds, () => receiver.Bubbles.Length == 1 && sender.Bubbles.Length == 1, "the line reaches both lists");

        // The label keeps two forms of the line: Text stays in the logical order that was typed
        // and sent, and only DisplayedText is reordered for drawing.
        var shown = receiver.Bubbles[0].Mtext!;
        Assert.Equal(Hebrew, shown.Text);
        Assert.Equal(RightToLeftText.Visual(Hebrew), shown.DisplayedText);
        Assert.Equal([sender.LocalSeat], receiver.SeatsWithBubble);
        Assert.Equal(Hebrew, receiver.Canned.ShownFor(sender.LocalSeat));
    }

    [Fact]
    public async Task BothChatsSendTheSeatTheColourAnswerGave()
    {
        // The recorder is installed before the server starts because it replaces a registered
        // handler; it notes the pid the client sent, which the relayed line does not reveal.
        await using var server = await TestServer.StartAsync(ChatEventRecorder.Install);
        using var players = await MatchedPlayers.StartAsync(server, MatchShortCodes.OneVsOne);
        var rigs = players.Seats.Select(s => ChatRig.InMatchScene(s, server)).ToArray();
        LoopPump.Until(players.Worlds, () => rigs.All(r => r.Avatars.ShownIdOf(0).Length > 0 && r.Avatars.ShownIdOf(1).Length > 0),
            "both scenes are seated");
        // Seat 1 is used because a pid wrongly left at 0 would pass unnoticed for the player on
        // seat 0.
        var green = Assert.Single(rigs, r => r.LocalSeat == 1);

        green.TypeAndSend("typed line");
        green.SendCanned("gg");
        LoopPump.Until(players.Worlds, () => green.Bubbles.Length == 2, "both lines come back");

        // The recorder notes an event before handing it on, so once both lines have come back both
        // notes exist, in sending order.
        Assert.Equal([(1, "typed line"), (1, "gg")], ChatEventRecorder.Of(server).Sent);
    }

    [Fact]
    public async Task InTheMatchSceneChatCanBeTurnedOffAndTheOtherSeatMuted()
    {
        await using var server = await TestServer.StartAsync();
        using var players = await MatchedPlayers.StartAsync(server, MatchShortCodes.OneVsOne);
        var rigs = players.Seats.Select(s => ChatRig.InMatchScene(s, server)).ToArray();
        LoopPump.Until(players.Worlds, () => rigs.All(r => r.Avatars.ShownIdOf(0).Length > 0 && r.Avatars.ShownIdOf(1).Length > 0),
            "both scenes are seated and show both players' pictures");
        var (talker, listener) = (rigs[0], rigs[1]);
        listener.OpenBox();
        var otherMute = "Mute_" + ChatSwitches.SeatNames[1 - listener.LocalSeat];
        LoopPump.Until(players.Worlds, () => listener.Seat.World.Find(otherMute) is not null, "the other seat's mute button shows");
        // Only the opponent gets a mute button; the listener's own seat and the two empty seats
        // have none.
        Assert.Equal([otherMute], ChatSwitches.SeatNames.Select(n => "Mute_" + n).Where(n => listener.Seat.World.Find(n) is not null));

        listener.Tap(otherMute);
        talker.SendCanned("gl");
        // Waiting for the talker's own copy keeps the mute on until the line has been through the
        // server, and shows that muting does not affect the sender.
        LoopPump.Until(players.Worlds, () => talker.Bubbles.Length == 1, "the muted line reaches its sender");
        listener.Tap(otherMute);
        listener.Tap("ChatSwitch");
        talker.SendCanned("gg");
        LoopPump.Until(players.Worlds, () => talker.Bubbles.Length == 2, "the line said with chat off reaches its sender");
        listener.Tap("ChatSwitch");
        talker.SendCanned("nice");
        // The third line is the listener's first bubble, so the two held back earlier were dropped
        // and not stored for later.
        LoopPump.Until(players.Worlds, () => listener.Bubbles.Length == 1, "with chat on again the line arrives");

        Assert.Equal(["Nice move!"], listener.Bubbles.Select(b => b.Mtext!.Text));
        Assert.Equal("Nice move!", listener.Canned.ShownFor(talker.LocalSeat));
    }

    [Fact]
    public async Task InAFourPlayerMatchOneMutedSeatIsSilencedAndTheOtherTwoAreStillHeard()
    {
        await using var server = await TestServer.StartAsync();
        using var players = await MatchedPlayers.StartAsync(server, MatchShortCodes.Four);
        var rigs = players.Seats.Select(s => ChatRig.InMatchScene(s, server)).ToArray();
        LoopPump.Until(players.Worlds, () => rigs.All(r => Enumerable.Range(0, 4).All(seat => r.Avatars.ShownIdOf(seat).Length > 0)),
            "every scene is seated and shows all four pictures");
        var listener = rigs[0];
        // The index in this array is not a seat number; the seat comes from each rig's LocalSeat.
        var talkers = rigs[1..];
        listener.OpenBox();
        LoopPump.Until(players.Worlds, () => talkers.All(t => listener.Seat.World.Find("Mute_" + ChatSwitches.SeatNames[t.LocalSeat]) is not null),
            "a mute button shows for each of the three others");
        Assert.Null(listener.Seat.World.Find("Mute_" + ChatSwitches.SeatNames[listener.LocalSeat]));

        listener.Tap("Mute_" + ChatSwitches.SeatNames[talkers[1].LocalSeat]);
        foreach (var talker in talkers) talker.TypeAndSend("from " + talker.LocalSeat);
        // Each talker sees three lines, its own included, because the mute applies only on the
        // listener's device.
        LoopPump.Until(players.Worlds, () => talkers.All(t => t.Bubbles.Length == 3), "every line reaches every talker");
        LoopPump.Until(players.Worlds, () => listener.Bubbles.Length == 2, "the two unmuted lines reach the listener");
        // The muted line could still be on its way when the second one arrives, so the worlds run
        // 300 ms longer to let a wrongly shown third bubble appear.
        LoopPump.For(players.Worlds, TimeSpan.FromMilliseconds(300));

        // Lines from different clients may arrive in either order, so both sides are sorted before
        // comparing.
        Assert.Equal(new[] { talkers[0], talkers[2] }.Select(t => "from " + t.LocalSeat).Order(), listener.Bubbles.Select(b => b.Mtext!.Text).Order());
        foreach (var talker in talkers)
            Assert.Equal(talker == talkers[1] ? "" : "from " + talker.LocalSeat, listener.BadgeTexts[talker.LocalSeat]);
    }
}
