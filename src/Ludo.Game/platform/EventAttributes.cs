using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>The attributes of a custom event as the game fills them: numbers from 32-bit integers (sign-extended onto
/// the wire's 64 bits), strings, and the turn clock in whole seconds.</summary>
public sealed class EventAttributes
{
    /// <summary>The attributes in the order they were set.</summary>
    public WireData Data { get; } = new();

    /// <summary>Sets a number attribute.</summary>
    public EventAttributes Number(string key, int value)
    {
        Data.Set(key, (long)value);
        return this;
    }

    /// <summary>Sets a string attribute.</summary>
    public EventAttributes Text(string key, string value)
    {
        Data.Set(key, value);
        return this;
    }

    /// <summary>Sets "Timer_Att" from a clock in seconds with its fraction dropped toward zero (14.9 gives 14).</summary>
    public EventAttributes TimerSeconds(double seconds)
    {
        if (!double.IsFinite(seconds) || Math.Abs(seconds) >= int.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a turn clock is a finite number of seconds within 32 bits");
        Data.Set(Attributes.TimerAtt, (long)Math.Truncate(seconds));
        return this;
    }
}
