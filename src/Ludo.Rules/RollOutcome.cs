namespace Ludo.Rules;

/// <summary>What a die value means for the turn that collected it.</summary>
public enum RollOutcome : byte
{
    /// <summary>A six: the same seat rolls again.</summary>
    RollAgain,

    /// <summary>The third six in a row: the turn is forfeited with nothing moved; pass it.</summary>
    ThreeSixes,

    /// <summary>Some goti can use a collected value: open the selection.</summary>
    Select,

    /// <summary>No goti can use any collected value: pass the turn.</summary>
    NoMove,
}
