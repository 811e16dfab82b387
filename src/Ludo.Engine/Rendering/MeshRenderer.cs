using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Rendering;

/// <summary>Makes its object visible: a procedural shape with a colour and an optional generated texture.
/// The host draws every shown object that has one.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The shape to draw.</summary>
    public MeshShape Shape { get; set; } = MeshShape.Box;

    /// <summary>The shape's extent in local units (see <see cref="MeshShape"/>).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Corner radius of a <see cref="MeshShape.RoundedTile"/>.</summary>
    public float Rounding { get; set; } = 0.1f;

    /// <summary>The base colour (multiplied with the texture when there is one).</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The key of a texture the host generated at start ("board", "die", …), or null for a plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>How glossy the surface looks, 0 (matte) to 1 (shiny).</summary>
    public float Gloss { get; set; } = 0.3f;

    /// <summary>Light the surface gives off itself, 0 to 1 (glows, highlights).</summary>
    public float Glow { get; set; }

    /// <summary>The shape casts a shadow at the quality levels that draw shadows.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Draw the shape; a hidden renderer keeps its object's other parts working.</summary>
    public bool Visible { get; set; } = true;
}
