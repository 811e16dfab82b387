using Ludo.Engine.Logging;
using Ludo.Engine.Storage;
using Ludo.Game.Shell;

namespace Ludo.Desktop.Hosting;

/// <summary>The stored settings the game reads as whole numbers in a range. A value outside it (a file edited by hand,
/// or written by another version) is reset to its default with a warning before any scene reads it, so that the menu
/// and the window never see a quality of 0 or a mute flag of 7.</summary>
public static class StoredSettings
{
    private static readonly (string Key, int Min, int Max, int Default)[] Ranges =
    [
        (qualitymanager.PrefKey, 1, 3, 1),
        (AudioControl.PrefKey, 0, 1, 0),
    ];

    public static void Check(Prefs prefs, DevLog log)
    {
        foreach (var (key, min, max, fallback) in Ranges)
            if (prefs.ReplaceOutOfRange(key, min, max, fallback) is { } reason) log.Warning(reason);
    }
}
