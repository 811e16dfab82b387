/*
 * Checks who receives a key press in the online match: the chat field or the game. Both tests
 * match two players, wait for a state in which the key would matter to the match, then press keys
 * through Press and read the result from the game flow, the chat panels and the log. Press ticks
 * only the one world, so what is checked after it is that device's own reaction.
 */
using Ludo.Engine.Input;
using Ludo.Game.Online;
using Ludo.Game.Tests.Avatars;
using Ludo.Game.Tests.Platform;
using Ludo.Game.Turns;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Online;

/// <summary>Typing into the chat field in the online match does not play: the keys that roll and move go to the
/// field while it has the focus, and to the match again once it has not.</summary>
public sealed class ChatKeysInMatchTests
{
    [Fact]
    public async Task SpaceTypedIntoTheChatDoesNotRollButRollsOnceTheChatIsClosed()
    {
        await using var server = await TestServer.StartAsync();
        using var players = await MatchedPlayers.StartAsync(server, MatchShortCodes.OneVsOne);
        var rigs = players.Seats.Select(s => ChatRig.InMatchScene(s, server)).ToArray();
        var flows = rigs.Select(r => r.Seat.World.FindComponent<GameFlowManager>()!).ToArray();
        // Either player may be given the opening turn, so the test looks for the one whose
        // diceMode is on; without that, Space would do nothing and the first half would prove
        // nothing.
        LoopPump.Until(players.Worlds, () => flows.Any(f => f.diceMode), "the opening seat may roll");
        var opener = Array.FindIndex(flows, f => f.diceMode);
        var (rig, flow, world) = (rigs[opener], flows[opener], rigs[opener].Seat.World);

        rig.OpenBox();
        rig.Tap("ChatInput");
        Assert.True(rig.Typed.inputField!.IsFocused);
        Press(world, Key.Space, " ");
        Press(world, Key.Digit1, "1");

        Assert.True(flow.diceMode, "the die was not rolled from the chat field");
        // The flag alone shows only the present state; the missing log line shows that no roll was
        // asked for in between.
        Assert.DoesNotContain(RollRequest, rig.Seat.Log.Texts);
        Assert.Equal(" 1", rig.Typed.inputField.Text);

        // The same button that opens the box closes it, and the field loses its focus with it, so
        // the same key now reaches the match.
        rig.Tap("ChatButton");
        Press(world, Key.Space, " ");

        Assert.False(flow.diceMode, "with the chat closed Space rolls");
        Assert.Contains(RollRequest, rig.Seat.Log.Texts);
    }

    [Fact]
    public async Task EscapeWhileChattingClosesTheCannedLinesThenTheChatAndDoesNotGiveUpTheMatch()
    {
        await using var server = await TestServer.StartAsync();
        using var players = await MatchedPlayers.StartAsync(server, MatchShortCodes.OneVsOne);
        var rigs = players.Seats.Select(s => ChatRig.InMatchScene(s, server)).ToArray();
        var rig = rigs[0];
        var world = rig.Seat.World;
        LoopPump.Until(players.Worlds, () => world.FindComponent<GameFlowManager>()!.isAllReady, "every player is ready and the waiting panel goes");
        rig.OpenBox();
        rig.Tap("CannedButton");
        // The canned lines, the chat box and a focused field are now all open, so each Escape has
        // to close one layer only, topmost first.
        rig.Tap("ChatInput");

        Press(world, Key.Escape, "");
        Assert.False(rig.Canned.messagePanal!.ActiveSelf, "the first Escape closes the canned lines");
        Assert.True(rig.Typed.chatpanel!.ActiveSelf, "the chat box stays open under them");

        Press(world, Key.Escape, "");
        Assert.False(rig.Typed.chatpanel.ActiveSelf, "the second Escape closes the chat box");
        // The toggle must follow the panel when a key closes it; otherwise the next press of the
        // chat button would close a box already shut.
        Assert.False(rig.Typed.chatbox_toggle);
        // Neither Escape may reach the match: the matchmaking object is still there and no
        // surrender was logged.
        Assert.NotNull(world.Find(MatchMakingManger.ObjectName));
        Assert.DoesNotContain(rig.Seat.Log.Texts, line => line.Contains("Surrender", StringComparison.Ordinal));

        rig.Tap("ChatButton");
        Assert.True(rig.Typed.chatpanel.ActiveSelf, "the chat button opens the box again after Escape closed it");
    }

    // The developer log line of a roll asked for by this device.
    private const string RollRequest = "Request roll  dice";

    // One key pressed and released over two frames, with the character it types.
    private static void Press(Ludo.Engine.World world, Key key, string typed)
    {
        // The key and its character are set before the same tick, so the game and the text field
        // compete for them in one frame; the second tick releases the key, so the next press
        // counts as new.
        world.Input.SetKey(key, true);
        world.Input.AddText(typed);
        world.Tick(1f / 60);
        world.Input.SetKey(key, false);
        world.Tick(1f / 60);
    }
}
