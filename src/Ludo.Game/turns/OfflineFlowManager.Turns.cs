using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Game.Board;
using Ludo.Game.Seats;
using Ludo.Game.Shell;
using Ludo.Rules;

namespace Ludo.Game.Turns;

public sealed partial class OfflineFlowManager
{
    protected override void OnCreate()
    {
        ai = true;
        pace = PacePreference.Read(World.Prefs, Log);
        StartRoutine(aiThinkTimer());
        if (World.FindComponent<TempAnimation>() is { } starter)
        {
            numOfPlayers = starter.playersNumber;
            World.Destroy(starter.Owner);
        }
        gameManager = Owner.GetComponent<GameManager>();
        Seats = SeatPlanStore.Load(World.Prefs, Log);
        TakeRematchSeats();
    }

    protected override void OnStart()
    {
        ApplyPace();
        InitializePlayers(numOfPlayers);
        diceMode = true;
        gotiMode = false;
        StartRoutine(turnTimer());
    }

    /// <summary>Starts the match with the seats of <paramref name="numberOfPlayers"/> in turn order, on the board of
    /// the board controller, and hides the figures and badges of the seats that do not play.</summary>
    public void InitializePlayers(int numberOfPlayers)
    {
        _match = new Match(ColourKey.SeatsFor(numberOfPlayers), gameManager?.Board ?? new BoardModel(), Time.TimeSinceStart);
        if (numberOfPlayers == 3)
        {
            Hide(gameManager?.redGoties);
            HideBadge(3);
        }
        else if (numberOfPlayers == 2)
        {
            Hide(gameManager?.yellowGoties);
            Hide(gameManager?.redGoties);
            HideBadge(1);
            HideBadge(3);
        }
        SeatEveryone(_match);
        ShowTurnText(_match.CurrentSeat);
    }

    private static void Hide(List<Ludo.Engine.Scene.SceneObject>? figures)
    {
        foreach (var f in figures ?? []) f.SetActive(false);
    }

    private void HideBadge(int hudIndex)
    {
        if (hudIndex < playersAvatare.Count) playersAvatare[hudIndex].SetActive(false);
    }

    /// <summary>Lets the current seat roll.</summary>
    public void rollDiceMode()
    {
        diceMode = true;
        gotiMode = false;
    }

    // Hands every event to the listeners and shows what the controller shows of it, in the order it happened.
    private void Apply(MatchResult result)
    {
        foreach (var happened in result.Events)
        {
            MatchEventRaised?.Invoke(happened);
            // A turn the clock ended has had its thirty seconds: it passes at once, whatever news it had.
            if (happened.Kind == MatchEventKind.TimedOut) _turnHadNews = false;
            else if (MatchMessageText.HoldsTheHandOver(happened)) _turnHadNews = true;
            switch (happened.Kind)
            {
                case MatchEventKind.Rolled:
                    ShowRoll(happened);
                    break;
                case MatchEventKind.TurnPassed:
                    ShowTurnPassed(happened);
                    break;
                case MatchEventKind.Won:
                    // The match is decided: nobody rolls or moves while the win shows.
                    diceMode = false;
                    gotiMode = false;
                    break;
            }
        }
    }

    private void ShowRoll(MatchEvent roll)
    {
        switch (roll.Outcome)
        {
            case RollOutcome.RollAgain or RollOutcome.ThreeSixes:
                Log.Info("Great! roll again.");
                diceMode = true;
                gotiMode = false;
                break;
            case RollOutcome.Select:
                Log.Info(roll.Seat.Key() + " Player has movable goties");
                break;
            default:
                Log.Info("sorry, no goties can move");
                break;
        }
    }

    // The turn has passed: the ending seat's goties go idle and lose their step buttons (a click on one left open by
    // a turn the clock ended must not move a goti of the next seat) and the clock restarts. The next seat may roll at
    // once, or after the hand-over pause when the ending turn had news to read.
    private void ShowTurnPassed(MatchEvent passed)
    {
        timer = 0;
        if (gameManager != null && gameManager.Players.TryGetValue(passed.Other.Key(), out var endingSeat))
        {
            gameManager.idle_all(endingSeat);
            endingSeat.hideAvailableUiMoves();
        }
        var next = passed.Seat.Key();
        Log.Info("It is the " + next + "'s player turn");
        diceMode = false;
        gotiMode = false;
        if (_turnHadNews) StartRoutine(HandOver(next));
        else ShowNextSeat(next);
        _turnHadNews = false;
    }

    /// <summary>The turn clock: counts up every 0.1 s; at 30 s the turn passes.</summary>
    public IEnumerator turnTimer()
    {
        yield return Wait.ForEndOfFrame();
        var last = Time.TimeSinceStart;
        while (timer < 30f - 1e-3f)
        {
            yield return Wait.ForSeconds(0.1);
            if (_match is not { Phase: not MatchPhase.Finished }) yield break;
            // A wait ends on a frame, a little after its 0.1 s; adding the time that really passed keeps a turn at
            // 30 seconds at any frame rate instead of stretching it by up to a frame every tick. The clock stands
            // while the match is paused and while the turn is being handed over.
            var now = Time.TimeSinceStart;
            if (!IsPaused && !HandingOver) timer = Math.Min(30f, timer + (float)(now - last));
            last = now;
        }
        timer = 0;
        Apply(_match!.TimeOut(_match.TurnNumber, Time.TimeSinceStart));
        StartRoutine(turnTimer());
    }

    /// <summary>The computer seats' think counter: 0, 1, 2, 3 once a tick (a second at Normal pace), then round
    /// again; it stands while the match is paused.</summary>
    public IEnumerator aiThinkTimer()
    {
        if (aiThinkTime >= 4) aiThinkTime = 0;
        yield return Wait.ForSeconds(Timings.ThinkTickSeconds);
        if (IsPaused) yield return Wait.Until(() => !IsPaused);
        aiThinkTime++;
        StartRoutine(aiThinkTimer());
    }
}
