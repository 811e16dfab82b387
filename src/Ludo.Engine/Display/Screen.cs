namespace Ludo.Engine.Display;

/// <summary>The size of the window in pixels, set by the host every frame.</summary>
public sealed class Screen
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; set; } = 1280;

    /// <summary>Height in pixels.</summary>
    public int Height { get; set; } = 720;

    /// <summary>How the device is held: on a desktop, portrait when the window is taller than wide, else landscape-left.
    /// A host with a real sensor may set <see cref="OrientationOverride"/>.</summary>
    public DeviceOrientation Orientation => OrientationOverride ?? (Height > Width ? DeviceOrientation.Portrait : DeviceOrientation.LandscapeLeft);

    /// <summary>An orientation reported by a sensor (or a test) instead of the one derived from the size.</summary>
    public DeviceOrientation? OrientationOverride { get; set; }

    /// <summary>Width divided by height.</summary>
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
