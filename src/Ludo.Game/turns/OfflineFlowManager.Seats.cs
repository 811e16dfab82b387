using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Seats;
using Ludo.Rules;

namespace Ludo.Game.Turns;

public sealed partial class OfflineFlowManager
{
    /// <summary>Who sits at each seat: read from the preferences when the match scene is built, so the menu's last
    /// choice holds for the buttons and for <c>--seats</c> alike.</summary>
    public SeatPlan Seats { get; set; } = SeatPlan.Default;

    /// <summary>The seat the one person at this device plays; empty when nobody or several people play. Setting it
    /// seats one person there and the computer at Easy everywhere else; empty seats the computer everywhere.</summary>
    public string humanPlayerColor
    {
        get => SeatedSeats().Where(s => Seats[s].IsPerson).ToArray() is [var one] ? one.Key() : "";
        set => Seats = ColourKey.TryParse(value, out var seat)
            ? SeatPlan.OnePerson(seat)
            : SeatPlan.Everyone(SeatOccupant.Computer(ComputerLevel.Easy));
    }

    // The seats the match started with: a seat that wins leaves the turn order but keeps its name.
    private IReadOnlyList<Colour>? _seatsAtStart;

    // The seats of the match once it is set up, else the seats the configured count will have.
    private IReadOnlyList<Colour> SeatedSeats() => _seatsAtStart ?? ColourKey.SeatsFor(numOfPlayers);

    // The computer's move for the seat on turn, at the seat's level.
    private MoveChoice ChooseFor(Colour seat) =>
        ComputerSeat.Choose(gameManager!.Board, seat, multiDice, World.Random.Range, Seats[seat].Level);

    // The turn text names the seat on turn in its own colour, the colour of its badge lightened to read on the dark backing.
    private void ShowTurnText(Colour onTurn)
    {
        if (turnText == null) return;
        turnText.Text = TurnBanner.Text(Seats, SeatedSeats(), onTurn);
        if (BadgeOf(onTurn)?.GetComponent<Panel>() is { } badge) turnText.Color = badge.Color.Shade(1.25f);
    }

    // Records who sits in the new match; each seated badge then says who plays it: "YOU", "PLAYER n" or "COMPUTER",
    // over its colour and the computer's level.
    private void SeatEveryone(Match match)
    {
        _seatsAtStart = [.. match.Seats];
        foreach (var seat in SeatedSeats())
        {
            if (BadgeOf(seat) is not { } badge) continue;
            if (badge.FindChild("Title")?.GetComponent<Label>() is { } title) title.Text = TurnBanner.Title(Seats, SeatedSeats(), seat);
            if (badge.FindChild("Colour")?.GetComponent<Label>() is { } line) line.Text = TurnBanner.Subtitle(Seats, seat);
        }
    }

    /// <summary>The name the win panel gives <paramref name="colour"/> (a colour key) in this match.</summary>
    public string WinnerName(string colour) => ColourKey.TryParse(colour, out var seat)
        ? TurnBanner.WinnerName(Seats, SeatedSeats(), seat)
        : colour;

    private SceneObject? BadgeOf(Colour seat) =>
        UIManager.HudIndex(seat.Key()) is var i && i >= 0 && i < playersAvatare.Count ? playersAvatare[i] : null;
}
