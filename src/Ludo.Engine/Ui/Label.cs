using System.Numerics;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>Text drawn in its rect, with an optional shadow and outline to stay readable over the board.</summary>
public sealed class Label : Component
{
    private readonly DisplayText _display = new();

    /// <summary>The text shown, in logical order (the order it is typed and sent in).</summary>
    public string Text { get; set; } = "";

    /// <summary>What the host draws: <see cref="Text"/> in visual order (Hebrew and Arabic turned round, Arabic joined).</summary>
    public string DisplayedText => _display.Of(Text);

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 24;

    /// <summary>Text colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Horizontal placement.</summary>
    public HorizontalAlign Horizontal { get; set; } = HorizontalAlign.Centre;

    /// <summary>Vertical placement.</summary>
    public VerticalAlign Vertical { get; set; } = VerticalAlign.Middle;

    /// <summary>Bold type.</summary>
    public bool Bold { get; set; }

    /// <summary>Shadow colour, or null for no shadow.</summary>
    public Rgba? ShadowColor { get; set; }

    /// <summary>Shadow shift in reference pixels, x right and y down.</summary>
    public Vector2 ShadowOffset { get; set; } = new(2, 2);

    /// <summary>Outline colour, or null for no outline.</summary>
    public Rgba? OutlineColor { get; set; }

    /// <summary>Outline width in reference pixels.</summary>
    public float OutlineWidth { get; set; } = 2;
}
