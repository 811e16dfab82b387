namespace Ludo.Engine.Ui;

/// <summary>How an image shows only part of itself according to its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    /// <summary>From the left edge to the right, <see cref="Image.FillAmount"/> of the width.</summary>
    Horizontal,
    /// <summary>A pie swept from <see cref="Image.FillStartAngle"/> round the centre, <see cref="Image.FillAmount"/> of a full turn.</summary>
    Radial360,
}
