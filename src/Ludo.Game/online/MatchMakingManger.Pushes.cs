using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Online;

public sealed partial class MatchMakingManger
{
    // The general slot holds this one handler for the whole match, so the all-ready message, the turn, clock and
    // match-over messages all reach their handler whoever last touched the slot.
    private void OnGeneralPush(PushMessage message)
    {
        switch (message.ShortCode)
        {
            case ShortCodes.AllReadyMsg:
                allReady(message);
                break;
            case ShortCodes.TimerMsg:
                updateTimerResponse(message);
                break;
            case ShortCodes.TurnMsg or ShortCodes.MatchOverMsg:
                Queue(message);
                break;
        }
    }
}
