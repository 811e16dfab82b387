using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>The layout of a UI element on the 1280×720 reference canvas: an anchor in the parent rect, an offset
/// (x right, y down) and a size in reference pixels, or margins when stretched. The parent rect is the nearest
/// ancestor with a <see cref="UiRect"/>, or the whole canvas.</summary>
public sealed class UiRect : Component
{
    private UiAnchor _anchor = UiAnchor.TopLeft;
    private Vector2 _offset;
    private Vector2 _size = new(100, 100);
    private UiInsets _margins;

    /// <summary>Where the rect sits in its parent.</summary>
    public UiAnchor Anchor
    {
        get => _anchor;
        set => Change(ref _anchor, value);
    }

    /// <summary>Shift from the anchor point, in reference pixels, x right and y down (ignored when stretched).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    /// <summary>Width and height in reference pixels (ignored when stretched).</summary>
    public Vector2 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    /// <summary>Distances in from the parent's edges when <see cref="Anchor"/> is <see cref="UiAnchor.Stretch"/>.</summary>
    public UiInsets Margins
    {
        get => _margins;
        set => Change(ref _margins, value);
    }

    // A change tells the world, so that lists laid out from rects work theirs out again.
    private void Change<T>(ref T field, T value) where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        OwnerIfAttached?.World.NoteHierarchyChange();
    }

    /// <summary>Applies a whole placement at once.</summary>
    public UiRect Place(UiPlace place)
    {
        Anchor = place.Anchor;
        Offset = place.Offset;
        Size = place.Size;
        Margins = place.Margins;
        return this;
    }

    /// <summary>This rect inside <paramref name="parent"/>, both in reference pixels with a top-left origin.</summary>
    public PixelRect Within(PixelRect parent)
    {
        if (Anchor == UiAnchor.Stretch)
            return new PixelRect(
                parent.X + Margins.Left,
                parent.Y + Margins.Top,
                Math.Max(0, parent.Width - Margins.Left - Margins.Right),
                Math.Max(0, parent.Height - Margins.Top - Margins.Bottom));
        var (fx, fy) = Fractions(Anchor);
        return new PixelRect(
            parent.X + fx * parent.Width + Offset.X - fx * Size.X,
            parent.Y + fy * parent.Height + Offset.Y - fy * Size.Y,
            Size.X,
            Size.Y);
    }

    private static (float X, float Y) Fractions(UiAnchor anchor) => anchor switch
    {
        UiAnchor.TopLeft => (0f, 0f),
        UiAnchor.Top => (0.5f, 0f),
        UiAnchor.TopRight => (1f, 0f),
        UiAnchor.Left => (0f, 0.5f),
        UiAnchor.Centre => (0.5f, 0.5f),
        UiAnchor.Right => (1f, 0.5f),
        UiAnchor.BottomLeft => (0f, 1f),
        UiAnchor.Bottom => (0.5f, 1f),
        UiAnchor.BottomRight => (1f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, "Not a point anchor."),
    };
}
