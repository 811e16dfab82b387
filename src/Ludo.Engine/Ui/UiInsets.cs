namespace Ludo.Engine.Ui;

/// <summary>Distances in from each edge of a parent rect, in reference pixels.</summary>
public readonly record struct UiInsets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same distance on every edge.</summary>
    public static UiInsets All(float margin) => new(margin, margin, margin, margin);
}
