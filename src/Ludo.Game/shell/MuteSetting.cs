using Ludo.Engine;
using Ludo.Engine.Audio;

namespace Ludo.Game.Shell;

/// <summary>The player's mute choice, kept under "mute" and carried out through the global volume, so the menu's mute
/// button and the in-match sound button read and change one setting, and every sound's own volume stays as it was.</summary>
internal static class MuteSetting
{
    public static bool IsMuted(World world) => world.Prefs.GetInt(AudioControl.PrefKey) != 0;

    /// <summary>Sets the global volume from the stored choice: silent when muted, full otherwise.</summary>
    public static void Apply(World world) => world.Audio().Volume = IsMuted(world) ? 0f : 1f;

    /// <summary>Flips the stored choice, applies it and returns whether sound is now muted.</summary>
    public static bool Toggle(World world)
    {
        var muted = !IsMuted(world);
        world.Prefs.SetInt(AudioControl.PrefKey, muted ? 1 : 0);
        Apply(world);
        return muted;
    }
}
