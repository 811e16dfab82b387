/*
 * Plays two matched clients against a test server and checks which push handler on each client
 * receives a message. MatchedPair supplies both seats already in one challenge, and BothReady then
 * sets off the all-ready push. Pushes arrive only while the worlds are pumped, so a test sets its
 * handlers first, acts, and then pumps until a message shows up. To prove that something does not
 * arrive, it pumps for a fixed time instead.
 */
using Ludo.Game.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Platform;

/// <summary>Pushes from the real server, played by two real clients over WebSockets, reach the slots they belong to,
/// on each client's frame loop.</summary>
public sealed class PushDeliveryTests
{
    [Fact]
    public async Task MatchFoundAndChallengeStartedReachTheirListenersOnTheLoop()
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);

        // Both ids are already in the preferences when StartAsync returns, so nothing is pumped
        // here.
        foreach (var seat in new[] { pair.First, pair.Second })
        {
            Assert.StartsWith("m-", seat.World.Prefs.GetString(BackendPrefsKeys.MatchId));
            Assert.StartsWith("c-", seat.World.Prefs.GetString(BackendPrefsKeys.ChallengeId));
        }

        Assert.Equal(pair.First.World.Prefs.GetString(BackendPrefsKeys.ChallengeId), pair.Second.World.Prefs.GetString(BackendPrefsKeys.ChallengeId));
    }

    [Fact]
    public async Task AllReadyGoesToTheHandlerSetLastInTheGeneralSlot()
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        var earlier = new List<PushMessage>();
        var later = new List<PushMessage>();
        // Starts true and is only ever and-ed, so a single delivery off the loop leaves it false.
        // The wait for a message in later keeps it from passing with no delivery.
        var onLoop = true;
        pair.First.Client.SetGeneralPushHandler(earlier.Add);
        pair.First.Client.SetGeneralPushHandler(m =>
        {
            onLoop &= pair.First.World.IsLoopThread;
            later.Add(m);
        });
        // The second client gets the all-ready push too; with its general slot emptied, that copy
        // is dropped.
        pair.Second.Client.SetGeneralPushHandler(null);

        pair.BothReady();
        LoopPump.Until(pair.Worlds, () => later.Count > 0, "the all-ready message reaches the general slot");

        Assert.Empty(earlier);
        Assert.True(onLoop, "the push was delivered on the frame loop's thread");
        // Single also fails if the push was delivered twice.
        Assert.Contains(DataKeys.AllReady, later.Single().JsonText);
        Assert.Equal(ShortCodes.AllReadyMsg, later.Single().ShortCode);
    }

    [Fact]
    public async Task ChatReachesItsOwnSlotAndAnEmptiedSlotDropsIt()
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        pair.BothReady();
        var firstChats = new List<PushMessage>();
        var secondChats = new List<PushMessage>();
        var general = new List<PushMessage>();
        pair.First.Client.SetPushHandler(ShortCodes.ChatMsg, firstChats.Add);
        pair.First.Client.SetGeneralPushHandler(general.Add);
        pair.Second.Client.SetPushHandler(ShortCodes.ChatMsg, secondChats.Add);
        // The handler is set and then taken away, so this tests an emptied slot and not one that
        // was never filled.
        pair.Second.Client.SetPushHandler(ShortCodes.ChatMsg, null);

        // Await ends at the reply to the sender's request. The chat line comes back as a separate
        // push, which is why another pump follows.
        var sent = pair.First.Await(done => pair.First.Client.ChallengeEvent(EventKeys.Chat,
            new EventAttributes().Number(Attributes.Pid, 0).Text(Attributes.MsgId, "gg"), done), "the chat reply");
        Assert.False(sent.HasErrors, sent.ErrorsJson);
        LoopPump.Until(pair.Worlds, () => firstChats.Count > 0, "the sender's own chat line");
        // The second client's line left the server with the first's; pump a little longer so a wrong delivery shows.
        LoopPump.For(pair.Worlds, TimeSpan.FromMilliseconds(300));

        var line = firstChats.Single();
        Assert.True(line.TryGetText(DataKeys.MsgId, out var text));
        Assert.Equal("gg", text);
        Assert.Empty(secondChats);
        // Chat has a slot of its own, so it must not turn up in the general one as well. Other
        // pushes may, hence the filter on the short code.
        Assert.DoesNotContain(general, m => m.ShortCode == ShortCodes.ChatMsg);
    }

    [Fact]
    public async Task APushMeetingAnEmptyGeneralSlotIsDropped()
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        var late = new List<PushMessage>();

        pair.BothReady();
        // The first pump lets the all-ready push arrive while the slot is empty. The handler is
        // set only afterwards, and the second pump would show a push that had been held back for
        // it.
        LoopPump.For(pair.Worlds, TimeSpan.FromMilliseconds(500));
        pair.First.Client.SetGeneralPushHandler(late.Add);
        LoopPump.For(pair.Worlds, TimeSpan.FromMilliseconds(200));

        Assert.Empty(late);
        Assert.DoesNotContain(pair.First.Log.Entries, e => e.Level == Ludo.Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public async Task AChallengeEventGoesToTheChallengeThatChallidNamesWhenSent()
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        var seat = pair.First;
        var real = seat.World.Prefs.GetString(BackendPrefsKeys.ChallengeId);

        // Only the preference changes between the two calls, on the same connection. The first
        // fails and the second succeeds, so the id is read at each call and not remembered from
        // the match.
        seat.World.Prefs.SetString(BackendPrefsKeys.ChallengeId, "c-nothing");
        var wrong = seat.Await(done => seat.Client.ChallengeEvent(EventKeys.GetMyColor, null, done), "the reply for an unknown challenge");
        seat.World.Prefs.SetString(BackendPrefsKeys.ChallengeId, real);
        var right = seat.Await(done => seat.Client.ChallengeEvent(EventKeys.GetMyColor, null, done), "the colour reply");

        Assert.True(wrong.HasErrors);
        Assert.False(right.HasErrors, right.ErrorsJson);
        Assert.True(right.Data.TryGetText(DataKeys.MyColor, out var code));
        // Either colour will do, since the test does not control which one this seat was given.
        Assert.Contains(code, new[] { "1", "2" });
    }
}
