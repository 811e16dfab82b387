using Ludo.Game.Board;

namespace Ludo.Game.Turns;

/// <summary>The timings a pace gives a match.</summary>
/// <param name="RollPasses">Spin passes of one roll of the die.</param>
/// <param name="PassSeconds">Seconds between two spin passes.</param>
/// <param name="HopSeconds">Seconds of the die's hop while it spins.</param>
/// <param name="RestSeconds">Seconds the die shows its face before the value is judged.</param>
/// <param name="ThinkTickSeconds">Seconds per step of the computer seats' think counter (it chooses when it reads 3).</param>
/// <param name="StepSeconds">Seconds per step of a walk.</param>
/// <param name="HandOverSeconds">Seconds the turn waits after news (no move, three sixes, a capture, a goti home)
/// before the next seat may roll, so the message can be read.</param>
public sealed record PaceTimings(int RollPasses, double PassSeconds, float HopSeconds, double RestSeconds, double ThinkTickSeconds,
    float StepSeconds, double HandOverSeconds)
{
    /// <summary>The standard timings.</summary>
    public static readonly PaceTimings Normal = new(30, 0.019, 1f, 1, 1, 0.28f, 1.2);

    /// <summary>The quick timings.</summary>
    public static readonly PaceTimings Fast = new(12, 0.019, 0.45f, 0.35, 0.35, 0.15f, 0.7);

    /// <summary>The timings of <paramref name="pace"/>.</summary>
    public static PaceTimings Of(MatchPace pace) => pace == MatchPace.Fast ? Fast : Normal;

    /// <summary>Gives the die and the board their part of these timings; either may be missing.</summary>
    public void ApplyTo(Dice_Script? die, GameManager? board)
    {
        if (die != null)
        {
            die.passSeconds = PassSeconds;
            die.hopSeconds = HopSeconds;
            die.restSeconds = RestSeconds;
        }
        if (board != null) board.moveDuration = StepSeconds;
    }
}
