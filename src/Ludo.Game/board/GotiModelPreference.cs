using Ludo.Engine.Logging;
using Ludo.Engine.Storage;

namespace Ludo.Game.Board;

/// <summary>The goti model chosen in the menu's settings for the offline match, kept under "gotiModel" as 0 to 3.</summary>
public static class GotiModelPreference
{
    /// <summary>The preference key of the model number.</summary>
    public const string PrefKey = "gotiModel";

    /// <summary>How many models there are; their numbers run from 0.</summary>
    public const int Count = 4;

    /// <summary>The model names by number, as the settings show them.</summary>
    public static readonly string[] Names = ["Footman", "Worker", "Mage", "Knight"];

    /// <summary>The stored model; 0 when none is stored. A value that is no model number is reported on
    /// <paramref name="log"/>, left in place, and read as 0.</summary>
    public static int Read(Prefs prefs, DevLog log)
    {
        if (!prefs.HasKey(PrefKey)) return 0;
        var stored = prefs.GetInt(PrefKey, -1);
        if (stored is >= 0 and < Count) return stored;
        var shown = prefs.GetString(PrefKey, $"{stored}");
        log.Warning($"Preference '{PrefKey}' holds '{shown}', which is no goti model from 0 to {Count - 1}; the goties wear model 0.");
        return 0;
    }

    /// <summary>Stores <paramref name="model"/>.</summary>
    public static void Write(Prefs prefs, int model)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(model);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(model, Count);
        prefs.SetInt(PrefKey, model);
    }
}
