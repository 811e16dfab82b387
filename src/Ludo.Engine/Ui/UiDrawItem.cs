using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>One thing for the host to draw: a <see cref="Panel"/>, <see cref="Image"/>, <see cref="Label"/> or
/// <see cref="TextField"/>, its window-pixel rect (top-left origin), its colour with any button tint applied, and the
/// scale from reference pixels to window pixels (for font sizes, radii and borders), and the window-pixel rect it is
/// clipped to when it lies in a scrolling list (null: not clipped).</summary>
public readonly record struct UiDrawItem(Component Element, PixelRect Rect, Rgba Colour, float Scale, PixelRect? Clip = null);
