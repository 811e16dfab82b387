using System.Globalization;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Rules;

namespace Ludo.Game.Turns;

/// <summary>Shows the values rolled in the current turn in big figures beside the badge of the seat on turn, until
/// the turn has been handed over to the next seat.</summary>
public sealed class RollValues : Behaviour
{
    /// <summary>The value labels beside the badges, in HUD order (Green, Yellow, Blue, Red); each sits on a bubble
    /// (its parent) that is shown only while the label holds values.</summary>
    public List<Label> labels = [];

    private readonly List<int> _values = [];
    private ITurnController? _controller;
    private int _turn = -1;
    private bool _passed;

    protected override void OnStart()
    {
        _controller = World.Find("GameManager")?.GetComponent<ITurnController>();
        if (_controller != null) _controller.MatchEventRaised += OnEvent;
        HideAll();
    }

    protected override void OnFrame()
    {
        if (!_passed || _controller is { HandingOver: true }) return;
        _passed = false;
        HideAll();
    }

    /// <summary>The label of <paramref name="colour"/>.</summary>
    public Label LabelOf(string colour) => labels[UIManager.HudIndex(colour)];

    private void OnEvent(MatchEvent happened)
    {
        if (happened.Kind == MatchEventKind.TurnPassed)
        {
            _passed = true;
            return;
        }
        if (happened.Kind != MatchEventKind.Rolled || labels.Count != 4) return;
        if (happened.Turn != _turn)
        {
            HideAll();
            _values.Clear();
            _turn = happened.Turn;
            _passed = false;
        }
        _values.Add(happened.Value);
        var label = LabelOf(happened.Seat.Key());
        label.Text = string.Join(" ", _values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
        Fit(Bubble(label), _values.Count);
        Bubble(label).SetActive(true);
    }

    /// <summary>The bubble a value label sits on.</summary>
    public static SceneObject Bubble(Label label) => label.Owner.Parent ?? label.Owner;

    /// <summary>Reference pixels the bubble grows by for each value after the first (a figure and a space).</summary>
    public const float WidthPerExtraValue = 46;

    private readonly Dictionary<SceneObject, float> _singleWidths = [];

    // The bubble widens for every value after the first, from the corner it is anchored at, so "6 6 2" fits in it.
    private void Fit(SceneObject bubble, int count)
    {
        if (bubble.GetComponent<UiRect>() is not { } rect) return;
        if (!_singleWidths.TryGetValue(bubble, out var single)) _singleWidths[bubble] = single = rect.Size.X;
        rect.Size = rect.Size with { X = single + WidthPerExtraValue * (count - 1) };
    }

    private void HideAll()
    {
        foreach (var label in labels) Bubble(label).SetActive(false);
    }
}
