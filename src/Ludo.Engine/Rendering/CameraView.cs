using Ludo.Engine.Scene;

namespace Ludo.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward axis. The main camera draws the scene and
/// is the one rays are cast from.</summary>
public sealed class CameraView : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near clip distance.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Far clip distance.</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>This camera draws the scene and picks objects.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>The colour behind everything at the top of the view.</summary>
    public Rgba BackgroundTop { get; set; } = new(34, 40, 64);

    /// <summary>The colour behind everything at the bottom of the view.</summary>
    public Rgba BackgroundBottom { get; set; } = new(16, 18, 30);
}
