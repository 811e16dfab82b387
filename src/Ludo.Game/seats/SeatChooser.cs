using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Rules;

namespace Ludo.Game.Seats;

/// <summary>The menu's seat chooser: one button a seat that steps through Person, Computer · Easy, Normal and Hard.
/// Every change is stored at once, so the next match (from the menu or from <c>--seats</c>) and the next launch
/// find it.</summary>
public sealed class SeatChooser : Behaviour
{
    /// <summary>The seat buttons, in turn order: Blue, Green, Yellow, Red.</summary>
    public List<Button> seatButtons = [];

    /// <summary>The plan the buttons show.</summary>
    public SeatPlan Plan { get; private set; } = SeatPlan.Default;

    // Read on creation rather than on start: the panel is hidden when the menu opens.
    protected override void OnCreate()
    {
        if (seatButtons.Count != ColourKey.TurnOrder.Count)
            throw new InvalidOperationException($"SeatChooser '{Owner.Name}' needs four buttons in 'seatButtons' (Blue, Green, Yellow, Red); it has {seatButtons.Count}.");
        Plan = SeatPlanStore.Load(World.Prefs, Log);
        for (var i = 0; i < seatButtons.Count; i++)
        {
            var seat = ColourKey.TurnOrder[i];
            seatButtons[i].AddClickAction(() => Step(seat));
        }
        Show();
    }

    /// <summary>Gives <paramref name="seat"/> the next occupant and stores the plan.</summary>
    public void Step(Colour seat)
    {
        Plan = Plan.With(seat, Plan[seat].Next());
        SeatPlanStore.Save(World.Prefs, Plan);
        Show();
    }

    /// <summary>Shows the panel on top of the modal stack: it alone takes the pointer, and the back key closes it.</summary>
    public void Open() => World.Ui().Modals.Open(Owner);

    /// <summary>Hides the panel.</summary>
    public void Close() => World.Ui().Modals.Close(Owner);

    private void Show()
    {
        for (var i = 0; i < seatButtons.Count; i++)
            if (seatButtons[i].Caption is { } caption) caption.Text = Plan[ColourKey.TurnOrder[i]].ToString();
    }
}
