using Ludo.Engine.Ui;
using Raylib_cs;

namespace Ludo.Desktop.Ui;

/// <summary>The scissor rect of the UI pass in window pixels: items of a scrolling list are drawn only inside the list,
/// a text field only inside itself and its list. Changing it flushes raylib's batch, so it changes only when the rect
/// does.</summary>
public sealed class Scissor
{
    private PixelRect? _current;

    /// <summary>The rect drawing is clipped to now, or null.</summary>
    public PixelRect? Current => _current;

    /// <summary>Clips to <paramref name="clip"/> (null: no clipping).</summary>
    public void Set(PixelRect? clip)
    {
        if (clip == _current) return;
        Raylib.EndScissorMode();
        _current = clip;
        if (clip is not { } c) return;
        var left = (int)MathF.Round(c.X);
        var top = (int)MathF.Round(c.Y);
        Raylib.BeginScissorMode(left, top, Math.Max(0, (int)MathF.Round(c.Right) - left), Math.Max(0, (int)MathF.Round(c.Bottom) - top));
    }

    /// <summary>The part of <paramref name="rect"/> inside <paramref name="clip"/> (all of it when there is no clip).</summary>
    public static PixelRect Within(PixelRect rect, PixelRect? clip)
    {
        if (clip is not { } c) return rect;
        var x = Math.Max(c.X, rect.X);
        var y = Math.Max(c.Y, rect.Y);
        return new PixelRect(x, y, Math.Max(0, Math.Min(c.Right, rect.Right) - x), Math.Max(0, Math.Min(c.Bottom, rect.Bottom) - y));
    }
}
