using System.Collections;
using System.Globalization;
using Ludo.Engine.Routines;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Protocol;

namespace Ludo.Game.Online;

public sealed partial class MatchMakingManger
{
    /// <summary>Asks the server which seat this device plays; the answer seats the turn controller, the chat and the
    /// avatars, starts the match's wait for all players, places the local badge first and reports this player ready.
    /// Called once by the match scene's turn controller when that scene starts.</summary>
    public void myColor()
    {
        ch = World.FindComponent<Chat>();
        avatarManager = World.FindComponent<AvatarManager>();
        Backend.ChallengeEvent(EventKeys.GetMyColor, null, reply =>
        {
            if (reply.HasErrors)
            {
                Log.Error("GetMyColor failed: " + reply.ErrorsJson);
                return;
            }
            if (!reply.Data.TryGetText(DataKeys.MyColor, out var text)
                || !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code))
            {
                Log.Error("GetMyColor answered no colour code: " + reply.JsonText);
                return;
            }
            TakeColour(code);
        });
    }

    // Codes 1 to 4 seat this device; any other number seats nobody, and the match then goes on without a local seat.
    private void TakeColour(int code)
    {
        var flow = flowManager;
        if (ColourCodes.KeyOf(code) is { } colour)
        {
            if (flow != null) flow.myPlayerColor = colour;
            if (ch != null) ch.player = code - 1;
            if (avatarManager != null) avatarManager.myindex = code - 1;
        }
        if (flow == null) return;
        flow.StartRoutine(flow.startGame());
        if (flow.myPlayerColor is { } mine) flow.uImanager?.SetplayerImagePosition(mine);
        StartRoutine(imReady());
        avatarManager?.UpdateInformation();
    }

    /// <summary>At the end of the frame tells the server this player is ready, then listens for the all-ready message.</summary>
    public IEnumerator imReady()
    {
        yield return Wait.ForEndOfFrame();
        Backend.ChallengeEvent(EventKeys.ImReady, null, reply =>
        {
            if (reply.HasErrors) Log.Warning("ImReady failed: " + reply.ErrorsJson);
            else Log.Info("ready sent");
        });
        Backend.SetGeneralPushHandler(OnGeneralPush);
    }

    /// <summary>Marks every player ready when the message's text holds "AllReady"; any other message is ignored.</summary>
    public void allReady(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!message.JsonText.Contains(DataKeys.AllReady, StringComparison.Ordinal) || flowManager == null) return;
        flowManager.isAllReady = true;
    }

    /// <summary>Confirms the match's stake with the server ("bidcoins" with "skill").</summary>
    public void bid() => CoinEvent(EventKeys.BidCoins);

    /// <summary>Claims the pot of the match this device's seat has won ("wincoins" with "skill").</summary>
    public void win() => CoinEvent(EventKeys.WinCoins);

    private void CoinEvent(string eventKey)
    {
        var stake = World.Prefs.GetInt(StakePrefsKeys.Skill);
        Backend.PlayerEvent(eventKey, new EventAttributes().Number(Attributes.Num, stake), reply =>
        {
            if (reply.HasErrors) Log.Warning(eventKey + " failed: " + reply.ErrorsJson);
            else Log.Info(eventKey + " " + stake.ToString(CultureInfo.InvariantCulture) + " done");
        });
    }
}
