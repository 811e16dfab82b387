namespace Ludo.Protocol;

/// <summary>The values of <see cref="DataKeys.Reason"/> on a turn message: why the server passed the turn.</summary>
public static class TurnReasons
{
    /// <summary>The turn clock ran out.</summary>
    public const string Timeout = "timeout";

    /// <summary>The seat on turn left the match.</summary>
    public const string Left = "left";

    /// <summary>The roll left no goti a value it can use.</summary>
    public const string NoMove = "nomove";

    /// <summary>The third six in a row forfeited the turn.</summary>
    public const string ThreeSixes = "threesixes";

    /// <summary>The seat moved and no goti can use a value left.</summary>
    public const string Moved = "moved";
}
