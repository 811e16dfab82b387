using System.Globalization;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Protocol;

namespace Ludo.Game.Shell;

/// <summary>The menu's "Loading" panel. While a scene loads it shows the load's progress; while the match maker looks
/// for a match it shows the wait (its clock and a cancel, also on the back key); the cancel leaves matchmaking and goes
/// back to the main panel. It lives beside the panel, not on it, so it keeps the parts right while the panel is hidden.</summary>
public sealed class LoadingPanel : Behaviour
{
    /// <summary>The menu's match maker, whose wait this panel shows.</summary>
    public MatchMakingManger? matchMaker;

    /// <summary>The menu's panel switcher.</summary>
    public Manager? manager;

    /// <summary>The panel shown when the wait is cancelled.</summary>
    public string mainPanel = "";

    /// <summary>The part shown while a match is looked for: the wait clock and the cancel button.</summary>
    public SceneObject? waiting;

    /// <summary>The part shown while a scene loads.</summary>
    public SceneObject? loading;

    /// <summary>Names the match looked for and its stake.</summary>
    public Label? matchLine;

    /// <summary>Filled as the load goes on, 0 to 1.</summary>
    public Image? progressBar;

    /// <summary>Says how far the load has come, in per cent.</summary>
    public Label? progressText;

    private (string Code, int Stake) _shownMatch = ("", 0);
    private float _shownProgress = -1;

    /// <summary>True while the wait for a match is shown rather than a load.</summary>
    public bool ShowsWait => World.BackgroundLoad is null && matchMaker is { timeStarted: true };

    // After the frame, so a panel shown by a click in this frame is drawn with the right part already.
    protected override void OnAfterFrame()
    {
        var wait = ShowsWait;
        waiting?.SetActive(wait);
        // On the modal stack the wait takes the back key, which cancels it rather than ending the game.
        if (wait && waiting is not null && !World.Ui().Modals.IsOpen(waiting)) World.Ui().Modals.Open(waiting, Cancel);
        loading?.SetActive(!wait);
        if (wait && matchLine is not null && (matchMaker!.MatchShortCode, matchMaker.bidAmout) != _shownMatch)
        {
            _shownMatch = (matchMaker.MatchShortCode, matchMaker.bidAmout);
            matchLine.Text = MatchLine(_shownMatch.Code, _shownMatch.Stake);
        }
        var progress = World.BackgroundLoad?.Progress ?? 0f;
        if (progress == _shownProgress) return;
        // Texts change only with what they show, so the menu's frames make no garbage here.
        _shownProgress = progress;
        if (progressBar is not null) progressBar.FillAmount = progress;
        if (progressText is not null) progressText.Text = $"{(int)MathF.Round(progress * 100)} %";
    }

    /// <summary>The match looked for, as the wait names it: "1 vs 1 · stake 500".</summary>
    public static string MatchLine(string matchShortCode, int stake) =>
        $"{(matchShortCode == MatchShortCodes.Four ? "4 players" : "1 vs 1")} · stake {stake.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Leaves matchmaking and shows the main panel again.</summary>
    public void Cancel()
    {
        matchMaker?.cancelMatch();
        manager?.setMenus(mainPanel);
    }
}
