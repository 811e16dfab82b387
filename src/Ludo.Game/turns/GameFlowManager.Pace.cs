namespace Ludo.Game.Turns;

public sealed partial class GameFlowManager
{
    /// <summary>The pace this device shows the match at (the die and the walks only: the turn cycle is the server's);
    /// read from the preferences on creation.</summary>
    public MatchPace pace;

    /// <summary>The timings of <see cref="pace"/>.</summary>
    public PaceTimings Timings => PaceTimings.Of(pace);

    /// <summary>Seconds from the start of a roll to the moment its value is taken: one, or less when the die lands
    /// sooner at the Fast pace.</summary>
    public double RollSeconds => Math.Min(1, Timings.RollPasses * Timings.PassSeconds + Timings.RestSeconds);

    private void ApplyPace() => Timings.ApplyTo(dice_Script, gameManager);
}
