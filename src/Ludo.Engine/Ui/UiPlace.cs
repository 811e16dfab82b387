using System.Numerics;

namespace Ludo.Engine.Ui;

/// <summary>A placement for <see cref="UiRect.Place"/> and <see cref="UiFactory"/>: anchor, offset, size and margins.</summary>
public readonly record struct UiPlace(UiAnchor Anchor, Vector2 Offset, Vector2 Size, UiInsets Margins)
{
    /// <summary>A rect of <paramref name="width"/>×<paramref name="height"/> anchored at <paramref name="anchor"/>,
    /// shifted by (<paramref name="x"/>, <paramref name="y"/>) with y down.</summary>
    public static UiPlace At(UiAnchor anchor, float x, float y, float width, float height)
        => new(anchor, new Vector2(x, y), new Vector2(width, height), default);

    /// <summary>A rect of the given size at the parent's centre, shifted by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static UiPlace Centred(float width, float height, float x = 0, float y = 0)
        => At(UiAnchor.Centre, x, y, width, height);

    /// <summary>A rect that fills the parent, inset by the same margin on every edge.</summary>
    public static UiPlace Fill(float margin = 0) => Fill(UiInsets.All(margin));

    /// <summary>A rect that fills the parent, inset by <paramref name="margins"/>.</summary>
    public static UiPlace Fill(UiInsets margins) => new(UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, margins);
}
