using System.Numerics;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Turns;
using Ludo.Rules;
using RulesGoti = Ludo.Rules.Goti;

namespace Ludo.Game.Board;

/// <summary>One token of a seat: its figure, its step buttons and its place in the board model.</summary>
public sealed class Goti
{
    /// <summary>Makes the record of the goti whose figure is <paramref name="character"/>.</summary>
    public Goti(SceneObject character, RulesGoti model, ITurnController? controller)
    {
        this.character = character;
        Model = model;
        index = model.Index;
        color = model.Colour.Key();
        startPosition = model.Geometry.StartSpot;
        endPosition = model.Geometry.EndSpot;
        winPosition = model.Geometry.WinSpot;
        coloredSpotStartIndex = model.Geometry.FirstColouredSpot;
        initialPosition = character.Transform.Position;
        turnController = controller;
        online = controller?.IsOnline ?? true;
        multiStepsButtons = [.. character.GetComponentsInChildren<Button>(includeHidden: true)];
        multiStepsCanvas = character.GetComponentsInChildren<Panel>(includeHidden: true).FirstOrDefault();
    }

    /// <summary>The goti in the board model; its positions change only through the model.</summary>
    public RulesGoti Model { get; }

    /// <summary>The goti's figure.</summary>
    public SceneObject character;

    /// <summary>The goti has at least one usable die value now.</summary>
    public bool isAbleToMove;

    /// <summary>The die values this goti may use now, in the order of the turn's values.</summary>
    public List<int> availableSteps = [];

    /// <summary>The step buttons under the figure.</summary>
    public Button[] multiStepsButtons;

    /// <summary>The panel that holds the step buttons.</summary>
    public Panel? multiStepsCanvas;

    /// <summary>The spot the goti stands on; -1 in base.</summary>
    public int currentPosition => Model.CurrentPosition;

    /// <summary>The colour's start spot.</summary>
    public readonly int startPosition;

    /// <summary>The colour's end spot.</summary>
    public readonly int endPosition;

    /// <summary>The colour's win spot.</summary>
    public readonly int winPosition;

    /// <summary>The seat's colour.</summary>
    public readonly string color;

    /// <summary>The spot the goti is stepping onto or has just reached.</summary>
    public int nextStep => Model.NextStep;

    /// <summary>The colour's first coloured spot.</summary>
    public readonly int coloredSpotStartIndex;

    /// <summary>The figure's place in base, to which a captured goti returns.</summary>
    public Vector3 initialPosition;

    /// <summary>The seat controller of the match, whose step-button move the buttons call.</summary>
    public ITurnController? turnController;

    /// <summary>0 to 3, the goti's place in its seat.</summary>
    public readonly int index;

    /// <summary>True when the match is played online (or has no seat controller).</summary>
    public readonly bool online;

    /// <summary>The spot one step of the walk further from where the goti stands.</summary>
    public int calcualteNextStep() => Model.Geometry.Next(currentPosition);

    /// <summary>Shows one step button per available value; a click moves this goti by that value.</summary>
    public void displayAvailableUiMoves()
    {
        multiStepsCanvas?.Owner.SetActive(true);
        for (var i = 0; i < availableSteps.Count && i < multiStepsButtons.Length; i++)
        {
            var button = multiStepsButtons[i];
            var position = i;
            button.Owner.SetActive(true);
            if (button.Caption is { } caption) caption.Text = availableSteps[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.AddClickAction(() =>
            {
                if (position < availableSteps.Count) turnController?.moveFromButtonClick(index, availableSteps[position]);
            });
        }
    }

    /// <summary>Hides this goti's step buttons and forgets their click actions.</summary>
    public void hideAvailableUiMoves()
    {
        foreach (var button in multiStepsButtons)
        {
            button.RemoveAllClickActions();
            button.Owner.SetActive(false);
        }
        multiStepsCanvas?.Owner.SetActive(false);
    }

    /// <inheritdoc/>
    public override string ToString() => $"{color}_{index}";
}
