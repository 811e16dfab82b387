using Ludo.Desktop.Platform;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Platform;
using Ludo.Game.Tests.Shell;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Online;

/// <summary>One client's world with the real match HUD and the online seats on it (avatars on the badges, the chat
/// and its bubbles), put in its seat as the match start does: the colour answer's seat in the chat and the avatars,
/// the badges turned, the pictures asked for.</summary>
internal sealed class ChatRig
{
    private ChatRig(OnlineSeat seat, TestServer? server, bool wholeScene = false)
    {
        Seat = seat;
        if (server is not null) OnlineEndpoint.Of(seat.World).UseServer(server.BaseAddress);
        SeatPictureFetch.UseDecoder(seat.World, new RaylibPictureDecoder());
        if (wholeScene)
        {
            // As the menu leaves it: the match manager kept alive across the load, talking through this client.
            seat.World.CreateObject(MatchMakingManger.ObjectName).AddComponent<MatchMakingManger>().backend = seat.Client;
            var parts = OnlineMatchSceneBuilder.BuildParts(seat.World);
            Hud = parts.Hud;
            Avatars = seat.World.FindComponent<AvatarManager>()!;
            Typed = seat.World.FindComponent<ChatFuncion>()!;
        }
        else
        {
            seat.World.Build(() =>
            {
                Hud = HudBuilder.Build(seat.World);
                (Avatars, Typed) = OnlineSeatsBuilder.Build(seat.World, Hud, seat.Client);
            });
        }

        seat.World.Tick(1f / 60);
    }

    public OnlineSeat Seat { get; }

    public MatchHud Hud { get; private set; } = null!;

    public AvatarManager Avatars { get; private set; } = null!;

    public ChatFuncion Typed { get; private set; } = null!;

    public Chat Canned => Typed.badgeChat!;

    public ChatSettings Settings => Typed.settings!;

    /// <summary>The local seat index the colour answer gave.</summary>
    public int LocalSeat => Canned.player;

    /// <summary>The bubbles of the message list, oldest first.</summary>
    public MessageFunction[] Bubbles => [.. Typed.parent!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<MessageFunction>()!)];

    /// <summary>The seats whose badge shows a bubble now.</summary>
    public int[] SeatsWithBubble => [.. Enumerable.Range(0, 4).Where(s => Canned.ShownFor(s) != null)];

    /// <summary>The last text each seat's badge bubble was given, shown now or not; empty when it never had one.</summary>
    public string[] BadgeTexts => [.. Canned.bubbles.Select(b => b?.Text.Text ?? "")];

    /// <summary>A world with the seats whose client is not connected, sitting at <paramref name="localSeat"/>, for
    /// messages handed to it directly.</summary>
    public static ChatRig Unconnected(int localSeat = 0)
    {
        var rig = new ChatRig(OnlineSeat.Unconnected(), null);
        rig.Canned.player = localSeat;
        rig.Avatars.myindex = localSeat;
        return rig;
    }

    /// <summary>The seats of <paramref name="seat"/>'s client, sitting at <paramref name="localSeat"/>, fetching
    /// pictures from <paramref name="server"/>.</summary>
    public static ChatRig At(OnlineSeat seat, TestServer server, int localSeat)
    {
        var rig = new ChatRig(seat, server);
        rig.Canned.player = localSeat;
        rig.Avatars.myindex = localSeat;
        return rig;
    }

    /// <summary>The seats of a matched client on <paramref name="server"/>, put in the seat its colour answer gives,
    /// or at <paramref name="seatAs"/> when that is given.</summary>
    public static ChatRig InMatch(OnlineSeat seat, TestServer server, int? seatAs = null)
    {
        var rig = new ChatRig(seat, server);
        var colour = seat.Await(done => seat.Client.ChallengeEvent(EventKeys.GetMyColor, null, done), "the colour reply");
        Assert.False(colour.HasErrors, colour.ErrorsJson);
        Assert.True(colour.Data.TryGetText(DataKeys.MyColor, out var code), colour.JsonText);
        var index = seatAs ?? int.Parse(code, System.Globalization.CultureInfo.InvariantCulture) - 1;
        rig.Canned.player = index;
        rig.Avatars.myindex = index;
        rig.Hud.UiManager.SetplayerImagePosition(ColourCodes.KeyOf(index + 1)!);
        rig.Avatars.UpdateInformation();
        return rig;
    }

    /// <summary>Both clients of a real matched pair, each with its seats, ready to play.</summary>
    public static (ChatRig First, ChatRig Second) Both(MatchedPair pair, TestServer server)
    {
        pair.BothReady();
        return (InMatch(pair.First, server), InMatch(pair.Second, server));
    }

    /// <summary>A matched client's whole online match scene, which seats itself from the colour answer.</summary>
    public static ChatRig InMatchScene(OnlineSeat seat, TestServer server) => new(seat, server, wholeScene: true);

    /// <summary>The colour code (1 Blue to 4 Red) the server gives <paramref name="seat"/>.</summary>
    public static int ColourCodeOf(OnlineSeat seat)
    {
        var colour = seat.Await(done => seat.Client.ChallengeEvent(EventKeys.GetMyColor, null, done), "the colour reply");
        Assert.True(colour.Data.TryGetText(DataKeys.MyColor, out var code), colour.JsonText);
        return int.Parse(code, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Pumps the loop until every seat in <paramref name="seats"/> shows a fetched picture.</summary>
    public void WaitForPictures(IEnumerable<int> seats) =>
        LoopPump.Until(Seat.World, () => seats.All(s => Avatars.ShownIdOf(s).Length > 0), "the seats' pictures arrive");

    /// <summary>Hands the typed chat a pushed "ChatMSG" whose data is <paramref name="dataJson"/>, read as the client reads frames.</summary>
    public void Receive(string dataJson)
    {
        Assert.True(IncomingReader.TryRead($$"""{"push":"ChatMSG","data":{{dataJson}}}""", out var frame, out var reason), reason);
        Typed.ShowMessage(PushMessage.From(frame));
    }

    /// <summary>Taps the shown object named <paramref name="name"/>.</summary>
    public void Tap(string name) =>
        UiTap.Tap(Seat.World, Seat.World.Find(name) ?? throw new InvalidOperationException($"nothing shown is named '{name}'"));

    /// <summary>Opens the chat box, types <paramref name="text"/> and taps send.</summary>
    public void TypeAndSend(string text)
    {
        OpenBox();
        Typed.inputField!.Text = text;
        Tap("SendButton");
    }

    /// <summary>Opens the chat box and the canned lines and taps the line <paramref name="id"/>.</summary>
    public void SendCanned(string id)
    {
        OpenBox();
        Tap("CannedButton");
        Tap("Canned_" + id);
    }

    /// <summary>Opens the chat box when it is closed.</summary>
    public void OpenBox()
    {
        if (!Typed.chatbox_toggle) Tap("ChatButton");
    }

    /// <summary>Sends a "Chat" event straight through the client, past the field's bounds, as another build might.</summary>
    public BackendReply SendRaw(string msgid) => Seat.Await(done => Seat.Client.ChallengeEvent(EventKeys.Chat,
        new EventAttributes().Number(Attributes.Pid, 0).Text(Attributes.MsgId, msgid), done), "the chat reply");
}
