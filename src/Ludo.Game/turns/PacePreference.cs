using Ludo.Engine.Logging;
using Ludo.Engine.Storage;

namespace Ludo.Game.Turns;

/// <summary>The pace chosen in the menu's settings, kept under "pace" as "Normal" or "Fast".</summary>
public static class PacePreference
{
    /// <summary>The preference key of the pace.</summary>
    public const string PrefKey = "pace";

    /// <summary>The stored pace; Normal when none is stored. A value that is no pace is reported on
    /// <paramref name="log"/>, left in place, and read as Normal.</summary>
    public static MatchPace Read(Prefs prefs, DevLog log)
    {
        var stored = prefs.GetString(PrefKey, nameof(MatchPace.Normal));
        switch (stored)
        {
            case nameof(MatchPace.Normal):
                return MatchPace.Normal;
            case nameof(MatchPace.Fast):
                return MatchPace.Fast;
        }
        log.Warning($"Preference '{PrefKey}' holds '{stored}', which is neither Normal nor Fast; the match plays at Normal.");
        return MatchPace.Normal;
    }

    /// <summary>Stores <paramref name="pace"/>.</summary>
    public static void Write(Prefs prefs, MatchPace pace) => prefs.SetString(PrefKey, pace.ToString());
}
