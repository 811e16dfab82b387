using System.Globalization;

namespace Ludo.Game.Online;

/// <summary>The matchmaking wait shown as minutes and seconds, two digits each.</summary>
public static class WaitClock
{
    /// <summary>"mm:ss" of <paramref name="seconds"/> waited, whole seconds rounded down; minutes past 99 keep counting.</summary>
    public static string Text(float seconds)
    {
        var whole = (int)Math.Max(0, Math.Floor(seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");
    }
}
