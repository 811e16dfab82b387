using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>A press that began on a scrolling list (or on one of its rows): past the list's dead zone it becomes a
/// drag that moves the content with the pointer.</summary>
internal sealed class ScrollDrag
{
    private ScrollView? _list;
    private Vector2 _start;
    private float _startOffset;

    /// <summary>True once the press has moved past the dead zone: it no longer clicks what it began on.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Starts watching a press at <paramref name="point"/> (UI point, window pixels) on <paramref name="target"/>.</summary>
    public void Begin(SceneObject? target, Vector2 point)
    {
        End();
        _list = ListOf(target);
        if (_list == null) return;
        _start = point;
        _startOffset = _list.Offset;
    }

    /// <summary>Follows the held pointer; true on the frame the press turns into a drag.</summary>
    public bool Follow(Vector2 point)
    {
        if (_list is not { } list || list.Owner.IsDestroying) return false;
        var scale = UiLayout.Scale(list.Owner);
        var moved = (_start.Y - point.Y) / scale;
        var began = false;
        if (!IsDragging && MathF.Abs(moved) > list.DragDeadZone)
        {
            IsDragging = true;
            began = true;
        }
        if (IsDragging) list.Offset = _startOffset + moved;
        return began;
    }

    public void End()
    {
        _list = null;
        IsDragging = false;
    }

    public void Forget(SceneObject destroyed)
    {
        if (_list?.Owner == destroyed) End();
    }

    /// <summary>The nearest list at or above <paramref name="obj"/>.</summary>
    internal static ScrollView? ListOf(SceneObject? obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<ScrollView>() is { } list) return list;
        return null;
    }
}
