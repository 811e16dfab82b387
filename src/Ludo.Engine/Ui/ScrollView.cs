using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>Makes its object a scrolling list: its direct children are its rows, clipped to its rect and shifted up
/// by <see cref="Offset"/>. In a column (<see cref="Column"/>) each shown row takes a slot as tall as its own rect's
/// height, top to bottom with <see cref="Spacing"/> between, and is placed inside the slot by its own anchor; otherwise
/// rows keep their own placement. The mouse wheel over the list and a drag that starts on it scroll it; a drag
/// cancels the click of the row it began on once it passes <see cref="DragDeadZone"/>. The column is worked out again
/// only when something that can move it changes, so a long chat costs little a frame.</summary>
public sealed class ScrollView : Component
{
    private readonly Dictionary<SceneObject, float> _tops = [];
    private float _offset;
    private float _spacing;
    private UiInsets _padding;
    private bool _column = true;
    private (long Version, PixelRect View)? _laidOut;
    private float _contentHeight;

    /// <summary>True lays the rows out in a column; false leaves each row where its own rect puts it.</summary>
    public bool Column
    {
        get => _column;
        set
        {
            _column = value;
            _laidOut = null;
        }
    }

    /// <summary>Reference pixels between rows of a column.</summary>
    public float Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            _laidOut = null;
        }
    }

    /// <summary>Space kept inside the list's edges, in reference pixels.</summary>
    public UiInsets Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            _laidOut = null;
        }
    }

    /// <summary>True keeps a list that shows its end at the end as rows are added (a chat follows new messages), while
    /// one scrolled back by the player stays where it is.</summary>
    public bool FollowsEnd { get; set; }

    /// <summary>Reference pixels one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 48;

    /// <summary>Reference pixels the pointer may move after a press before the press becomes a drag.</summary>
    public float DragDeadZone { get; set; } = 8;

    /// <summary>How far the content is scrolled up, in reference pixels, always within 0 and <see cref="MaxOffset"/>
    /// (rows removed since it was set bring it back in range).</summary>
    public float Offset
    {
        get
        {
            // Laid out first: a list that follows its end moves its offset when it is laid out again.
            var max = MaxOffset;
            return Math.Clamp(_offset, 0f, max);
        }
        set => _offset = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxOffset);
    }

    /// <summary>The height of everything in the list (rows, spacing and padding), in reference pixels.</summary>
    public float ContentHeight
    {
        get
        {
            LayOut(UiLayout.ReferenceRect(Owner));
            return _contentHeight;
        }
    }

    /// <summary>The furthest the content scrolls: its height less the list's own height, or 0 when it fits.</summary>
    public float MaxOffset
    {
        get
        {
            var view = UiLayout.ReferenceRect(Owner);
            LayOut(view);
            return Math.Max(0f, _contentHeight - view.Height);
        }
    }

    /// <summary>True when the list shows its last row's bottom edge.</summary>
    public bool IsAtEnd => Offset >= MaxOffset - 0.5f;

    /// <summary>Scrolls to the last row (a chat shows its newest message).</summary>
    public void ScrollToEnd() => _offset = MaxOffset;

    /// <summary>Scrolls by <paramref name="pixels"/> reference pixels (positive moves the content up).</summary>
    public void ScrollBy(float pixels) => Offset += pixels;

    /// <summary>The rect of one of this list's rows, in reference pixels, given the list's own rect.</summary>
    internal PixelRect RowRect(SceneObject row, PixelRect view)
    {
        LayOut(view);
        var offset = Math.Clamp(_offset, 0f, Math.Max(0f, _contentHeight - view.Height));
        var content = view with { Y = view.Y + Padding.Top - offset };
        if (!Column) return RowRectOf(row, content);
        var top = content.Y + (_tops.TryGetValue(row, out var at) ? at : 0f);
        var slot = new PixelRect(view.X + Padding.Left, top, Math.Max(0, view.Width - Padding.Left - Padding.Right), SlotHeight(row));
        return row.GetComponent<UiRect>() is { } rect ? rect.Within(slot) : slot;
    }

    /// <summary>Works out each row's top (from the content's top) and the content's height, unless nothing that moves
    /// them has changed since the last time.</summary>
    private void LayOut(PixelRect view)
    {
        var key = (World.HierarchyVersion, view);
        if (_laidOut == key) return;
        var wasAtEnd = _laidOut is { View: var before } && _offset >= _contentHeight - before.Height - 0.5f;
        _laidOut = key;
        _tops.Clear();
        if (!Column)
        {
            var bottom = 0f;
            var content = view with { Y = view.Y + Padding.Top };
            foreach (var row in Rows())
                bottom = Math.Max(bottom, RowRectOf(row, content).Bottom - view.Y);
            _contentHeight = bottom + Padding.Bottom;
            return;
        }
        var top = 0f;
        var count = 0;
        foreach (var row in Rows())
        {
            if (count++ > 0) top += Spacing;
            _tops[row] = top;
            top += SlotHeight(row);
        }
        _contentHeight = Padding.Top + top + Padding.Bottom;
        if (FollowsEnd && wasAtEnd) _offset = Math.Max(0f, _contentHeight - view.Height);
    }

    private PixelRect RowRectOf(SceneObject row, PixelRect content)
    {
        var area = content with { X = content.X + Padding.Left, Width = Math.Max(0, content.Width - Padding.Left - Padding.Right) };
        return row.GetComponent<UiRect>() is { } rect ? rect.Within(area) : area;
    }

    private static float SlotHeight(SceneObject row) => row.GetComponent<UiRect>()?.Size.Y ?? 0f;

    private IEnumerable<SceneObject> Rows()
    {
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is { ActiveSelf: true, IsDestroying: false } row) yield return row;
    }
}
