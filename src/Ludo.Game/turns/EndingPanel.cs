using System.Globalization;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Rules;

namespace Ludo.Game.Turns;

/// <summary>Fills the win panel when a seat wins: the winner's colour, "You won" or "You lost" when exactly one
/// person plays (the winner alone with several persons or none), and every seat's place. The panel itself is shown by
/// the board's end sequence; its Play again and Menu buttons are the scene's to wire.</summary>
public sealed class EndingPanel : Behaviour
{
    /// <summary>The headline: the winner's colour.</summary>
    public Label? title;

    /// <summary>"You won", "You lost", or empty.</summary>
    public Label? verdict;

    /// <summary>One line per place, first to fourth; lines past the number of seats are hidden.</summary>
    public List<Label> places = [];

    /// <summary>The note that the menu follows by itself, shown only when the match leaves by itself.</summary>
    public SceneObject? leavingNote;

    /// <summary>The places of the match once it is decided.</summary>
    public IReadOnlyList<SeatStanding> Standings { get; private set; } = [];

    private ITurnController? _controller;

    protected override void OnStart()
    {
        _controller = Owner.GetComponent<ITurnController>();
        if (_controller != null) _controller.MatchEventRaised += OnEvent;
    }

    private void OnEvent(MatchEvent happened)
    {
        if (happened.Kind != MatchEventKind.Won || _controller?.Match is not { } match) return;
        var seats = ColourKey.TurnOrder.Where(c => match.Plays(c) || match.HasWon(c) || match.HasLeft(c)).ToList();
        Standings = MatchStandings.Of(match.Board, seats, happened.Seat);
        var persons = seats.Where(s => _controller.IsPersonSeat(s.Key())).ToList();
        if (title != null) title.Text = happened.Seat.Key() + " wins";
        if (verdict != null) verdict.Text = persons.Count == 1 ? (persons[0] == happened.Seat ? "You won" : "You lost") : "";
        for (var i = 0; i < places.Count; i++)
        {
            var shown = i < Standings.Count;
            places[i].Owner.SetActive(shown);
            if (shown) places[i].Text = Line(Standings[i], persons.Count);
        }
        leavingNote?.SetActive(Owner.GetComponent<GameManager>()?.LeavesByItself ?? true);
    }

    private string Line(SeatStanding s, int persons)
    {
        // Online every other seat is a person on another device.
        var who = !_controller!.IsPersonSeat(s.Seat.Key()) ? _controller.IsOnline ? "player" : "computer" : persons == 1 ? "you" : "player";
        return string.Create(CultureInfo.InvariantCulture, $"{s.Place}. {s.Seat.Key()} ({who})  {s.Home}/4 home");
    }
}
