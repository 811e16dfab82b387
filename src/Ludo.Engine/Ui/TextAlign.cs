namespace Ludo.Engine.Ui;

/// <summary>Horizontal placement of text in its rect.</summary>
public enum HorizontalAlign
{
    /// <summary>Against the left edge.</summary>
    Left,
    /// <summary>Centred.</summary>
    Centre,
    /// <summary>Against the right edge.</summary>
    Right,
}

/// <summary>Vertical placement of text in its rect.</summary>
public enum VerticalAlign
{
    /// <summary>Against the top edge.</summary>
    Top,
    /// <summary>Centred.</summary>
    Middle,
    /// <summary>Against the bottom edge.</summary>
    Bottom,
}
