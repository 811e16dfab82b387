namespace Ludo.Game.Online;

/// <summary>The data of a timer message.</summary>
public sealed class DataClass
{
    /// <summary>The clock of the device on turn in whole seconds; 0 when the data has none.</summary>
    public int MatchTimer;
}
