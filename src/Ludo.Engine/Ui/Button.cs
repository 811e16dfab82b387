using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>Makes its object clickable. The button's look is the <see cref="Panel"/> or <see cref="Image"/> on the
/// same object (tinted by state) and its <see cref="Label"/> child. A click is a press and a release over the button.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _clickActions = [];

    /// <summary>False greys the button out and ignores clicks (it still takes the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Tint when idle.</summary>
    public Rgba NormalTint { get; set; } = Rgba.White;

    /// <summary>Tint while the pointer is over it.</summary>
    public Rgba HoverTint { get; set; } = new(235, 235, 235);

    /// <summary>Tint while pressed.</summary>
    public Rgba PressedTint { get; set; } = new(190, 190, 190);

    /// <summary>Tint when not interactable.</summary>
    public Rgba DisabledTint { get; set; } = new(160, 160, 160, 180);

    /// <summary>The state this frame, from the UI pass's hover and press.</summary>
    public ButtonState State
    {
        get
        {
            if (!Interactable) return ButtonState.Disabled;
            var ui = World.Ui();
            if (ui.Hovered == this) return ui.PressedButton == this ? ButtonState.Pressed : ButtonState.Hover;
            return ButtonState.Normal;
        }
    }

    /// <summary>The tint of <see cref="State"/>.</summary>
    public Rgba CurrentTint => State switch
    {
        ButtonState.Hover => HoverTint,
        ButtonState.Pressed => PressedTint,
        ButtonState.Disabled => DisabledTint,
        _ => NormalTint,
    };

    /// <summary>The label on a direct child (the button's caption), or null.</summary>
    public Label? Caption => Owner.Children.Select(c => c.GetComponent<Label>()).FirstOrDefault(l => l != null);

    /// <summary>The number of click actions.</summary>
    public int ClickActionCount => _clickActions.Count;

    /// <summary>Adds an action run on every click.</summary>
    public void AddClickAction(Action action) => _clickActions.Add(action);

    /// <summary>Removes one registration of <paramref name="action"/>; false when it was not there.</summary>
    public bool RemoveClickAction(Action action) => _clickActions.Remove(action);

    /// <summary>Removes every click action.</summary>
    public void RemoveAllClickActions() => _clickActions.Clear();

    /// <summary>Runs the click actions in the order they were added when the button is interactable; false when it is not.
    /// An action may add or remove actions; the change counts from the next click.</summary>
    public bool Click()
    {
        if (!Interactable) return false;
        foreach (var action in _clickActions.ToArray()) action();
        return true;
    }
}
