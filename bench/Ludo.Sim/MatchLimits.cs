namespace Ludo.Sim;

/// <summary>Bounds shared by every engine.</summary>
public static class MatchLimits
{
    /// <summary>Turns after which a match that nobody has won is stopped and counted as not won.</summary>
    public const int TurnCap = 10_000;
}
