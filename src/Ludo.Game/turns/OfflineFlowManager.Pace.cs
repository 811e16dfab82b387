namespace Ludo.Game.Turns;

public sealed partial class OfflineFlowManager
{
    /// <summary>The pace of this match: read from the preferences on creation, applied when the scene starts.</summary>
    public MatchPace pace;

    /// <summary>The timings of <see cref="pace"/>.</summary>
    public PaceTimings Timings => PaceTimings.Of(pace);

    // The die and the board take their part of the pace; the think counter and the hand-over read it as they go.
    private void ApplyPace() => Timings.ApplyTo(dice_Script, gameManager);
}
