using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>A filled rect: background colour, rounded corners, an optional border and an optional picture.</summary>
public sealed class Panel : Component
{
    /// <summary>The fill colour (multiplied with the picture when there is one).</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Corner radius in reference pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The border colour, or null for no border.</summary>
    public Rgba? BorderColor { get; set; }

    /// <summary>Border width in reference pixels.</summary>
    public float BorderWidth { get; set; } = 2;

    /// <summary>Key of a picture the host draws stretched over the panel, or null for a plain fill.</summary>
    public string? Picture { get; set; }

    /// <summary>When true the panel takes the pointer: taps on it do not reach what lies below, the board included.</summary>
    public bool BlocksPointer { get; set; }
}
