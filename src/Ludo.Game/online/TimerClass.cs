namespace Ludo.Game.Online;

/// <summary>The timer message as read from its JSON text.</summary>
public sealed class TimerClass
{
    /// <summary>The message's data.</summary>
    public DataClass? data;
}
