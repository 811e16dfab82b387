namespace Ludo.Game.Turns;

public sealed partial class OfflineFlowManager
{
    /// <summary>The pace of this match: read from the preferences on creation, applied when the scene starts.</summary>
    public MatchPace pace;

    /// <summary>The timings of <see cref="pace"/>.</summary>
    public PaceTimings Timings => PaceTimings.Of(pace);

    // The die and the board take their part of the pace; the think counter and the hand-over read it as they go.
    private void ApplyPace()
    {
        var timings = Timings;
        if (dice_Script != null)
        {
            dice_Script.passSeconds = timings.PassSeconds;
            dice_Script.hopSeconds = timings.HopSeconds;
            dice_Script.restSeconds = timings.RestSeconds;
        }
        if (gameManager != null) gameManager.moveDuration = timings.StepSeconds;
    }
}
