using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>Where UI elements land: in reference pixels and in window pixels, both with a top-left origin.</summary>
public static class UiLayout
{
    /// <summary>The window-pixel rect of the element on <paramref name="obj"/>, top-left origin, for the host to draw.</summary>
    public static PixelRect ScreenRect(SceneObject obj) => ReferenceRect(obj).Scaled(Scale(obj));

    /// <summary>The window-pixel rect of the object that holds <paramref name="element"/>.</summary>
    public static PixelRect ScreenRect(Component element) => ScreenRect(element.Owner);

    /// <summary>Window pixels per reference pixel for the UI tree that holds <paramref name="obj"/>.</summary>
    public static float Scale(SceneObject obj)
    {
        UiCanvas? canvas = null;
        for (var o = obj; o != null; o = o.Parent)
            canvas = o.GetComponent<UiCanvas>() ?? canvas;
        var screen = obj.World.Screen;
        return canvas?.ScaleFor(screen) ?? UiCanvas.Scale(screen.Width, screen.Height);
    }

    /// <summary>The element's rect in reference pixels; the canvas spans the window divided by the scale.
    /// An object without a <see cref="UiRect"/> takes the rect of its nearest ancestor that has one; a row of a
    /// <see cref="ScrollView"/> is placed by the list.</summary>
    public static PixelRect ReferenceRect(SceneObject obj)
    {
        var scale = Scale(obj);
        var screen = obj.World.Screen;
        return Within(obj, new PixelRect(0, 0, screen.Width / scale, screen.Height / scale));
    }

    private static PixelRect Within(SceneObject obj, PixelRect canvas)
    {
        if (obj.Parent is not { } parent) return obj.GetComponent<UiRect>() is { } top ? top.Within(canvas) : canvas;
        var parentRect = Within(parent, canvas);
        if (parent.GetComponent<ScrollView>() is { } list) return list.RowRect(obj, parentRect);
        return obj.GetComponent<UiRect>() is { } rect ? rect.Within(parentRect) : parentRect;
    }
}
