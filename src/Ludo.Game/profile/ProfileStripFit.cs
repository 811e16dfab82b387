namespace Ludo.Game.Profile;

/// <summary>Keeps a display name inside the profile strip: labels do not wrap or shrink by themselves, so a name longer
/// than the strip holds at the full size is drawn smaller, in step with its length, down to a floor.</summary>
public static class ProfileStripFit
{
    /// <summary>The name's size when the strip holds <paramref name="fitsAtLargest"/> characters at
    /// <paramref name="largest"/>; never below <paramref name="smallest"/>.</summary>
    public static float FontSize(string name, float largest, int fitsAtLargest, float smallest)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name.Length <= fitsAtLargest ? largest : Math.Max(smallest, largest * fitsAtLargest / name.Length);
    }
}
