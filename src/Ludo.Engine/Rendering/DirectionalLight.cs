using Ludo.Engine.Scene;

namespace Ludo.Engine.Rendering;

/// <summary>The scene's sun: light along its object's forward axis, plus an ambient share.</summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Colour of the direct light.</summary>
    public Rgba Color { get; set; } = new(255, 246, 230);

    /// <summary>Strength of the direct light.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Colour of the ambient light.</summary>
    public Rgba Ambient { get; set; } = new(120, 128, 150);
}
