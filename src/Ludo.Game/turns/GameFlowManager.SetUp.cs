using Ludo.Engine.Scene;
using Ludo.Game.Board;
using Ludo.Game.Online;
using Ludo.Rules;

namespace Ludo.Game.Turns;

public sealed partial class GameFlowManager
{
    protected override void OnCreate()
    {
        gameManager = Owner.GetComponent<GameManager>();
        pace = PacePreference.Read(World.Prefs, Log);
        matchMaker = World.Find(MatchMakingManger.ObjectName)?.GetComponent<MatchMakingManger>();
        if (matchMaker == null) return;
        matchMaker.flowManager = this;
        PlayersCount = matchMaker.SeatCount;
    }

    protected override void OnStart()
    {
        if (matchMaker == null) Log.Error("No MatchMakingManger came from the menu: this online match cannot start");
        ApplyPace();
        matchMaker?.myColor();
        InitializePlayers(PlayersCount);
        matchMaker?.bid();
        matchMaker?.ListenToTheMatch();
        if (gameManager != null) gameManager.SeatWon += OnSeatWon;
    }

    /// <summary>Starts the match with <paramref name="numberOfPlayers"/> seats in turn order (Blue and Green for two,
    /// all four for four) on the board controller's board; Blue opens. With two seats the other two seats' badges
    /// and figures are hidden.</summary>
    public void InitializePlayers(int numberOfPlayers)
    {
        _match = new Match(ColourKey.SeatsFor(numberOfPlayers), gameManager?.Board ?? new BoardModel(), Time.TimeSinceStart);
        currentPlayerColor = _match.CurrentSeat.Key();
        _shownTurn = _match.TurnNumber;
        if (turnText != null) turnText.Text = currentPlayerColor + " Turn";
        if (_match.Seats.Count != 2) return;
        foreach (var hidden in players.Take(2)) hidden.SetActive(false);
        Hide(gameManager?.yellowGoties);
        Hide(gameManager?.redGoties);
    }

    private static void Hide(List<SceneObject>? figures)
    {
        foreach (var figure in figures ?? []) figure.SetActive(false);
    }

    // The board reports the win when the winning walk lands (or when a leave leaves one seat); the local seat's win
    // claims the pot.
    private void OnSeatWon(string colour)
    {
        diceMode = false;
        gotiMode = false;
        if (colour == myPlayerColor) matchMaker?.win();
    }
}
