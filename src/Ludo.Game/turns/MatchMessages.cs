using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Rules;

namespace Ludo.Game.Turns;

/// <summary>Shows the match's short messages on the board (a six, no move, three sixes, a capture, a goti home, the
/// clock) for a few seconds each. A capture or a goti home shows once the walk that makes it has been shown.</summary>
public sealed class MatchMessages : Behaviour
{
    /// <summary>Seconds a message stays.</summary>
    public const double ShowSeconds = 2;

    /// <summary>The message's text.</summary>
    public Label? text;

    /// <summary>The backing shown with the text.</summary>
    public SceneObject? backing;

    /// <summary>The message shown now, or null.</summary>
    public string? Shown { get; private set; }

    private readonly Queue<string> _afterWalk = new();
    private GameManager? _board;
    private double _hideAt;

    protected override void OnStart()
    {
        var owner = World.Find("GameManager");
        _board = owner?.GetComponent<GameManager>();
        if (owner?.GetComponent<ITurnController>() is { } controller) controller.MatchEventRaised += OnEvent;
        Hide();
    }

    protected override void OnFrame()
    {
        if (_afterWalk.Count > 0 && _board is not { gotiIsMoving: true }) Show(_afterWalk.Dequeue());
        else if (Shown != null && Time.TimeSinceStart >= _hideAt) Hide();
    }

    private void OnEvent(MatchEvent happened)
    {
        if (MatchMessageText.For(happened) is not { } message) return;
        if (MatchMessageText.WaitsForTheWalk(happened)) _afterWalk.Enqueue(message);
        else Show(message);
    }

    private void Show(string message)
    {
        Shown = message;
        _hideAt = Time.TimeSinceStart + ShowSeconds;
        if (text != null) text.Text = message;
        backing?.SetActive(true);
    }

    private void Hide()
    {
        Shown = null;
        backing?.SetActive(false);
    }
}
