namespace Ludo.Engine.Ui;

/// <summary>Where a UI rect sits in its parent. A point anchor puts the rect's own point of the same name at the
/// parent's point (plus the offset); <see cref="Stretch"/> fills the parent less the margins.</summary>
public enum UiAnchor
{
    /// <summary>The rect's top-left corner at the parent's top-left corner.</summary>
    TopLeft,
    /// <summary>The rect's top centre at the parent's top centre.</summary>
    Top,
    /// <summary>The rect's top-right corner at the parent's top-right corner.</summary>
    TopRight,
    /// <summary>The rect's left centre at the parent's left centre.</summary>
    Left,
    /// <summary>The rect's centre at the parent's centre.</summary>
    Centre,
    /// <summary>The rect's right centre at the parent's right centre.</summary>
    Right,
    /// <summary>The rect's bottom-left corner at the parent's bottom-left corner.</summary>
    BottomLeft,
    /// <summary>The rect's bottom centre at the parent's bottom centre.</summary>
    Bottom,
    /// <summary>The rect's bottom-right corner at the parent's bottom-right corner.</summary>
    BottomRight,
    /// <summary>The rect fills the parent, inset by its margins.</summary>
    Stretch,
}
