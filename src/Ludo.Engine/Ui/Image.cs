using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>A picture (a texture the host makes, named by key, or pixels handed in later), tinted, optionally only
/// partly filled (a turn timer ring, a progress bar).</summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;

    /// <summary>Key of the picture, or null for a plain rect of the tint colour.</summary>
    public string? Picture { get; set; }

    /// <summary>A picture that arrived after the image was made (a fetched avatar); while set it shows in place of
    /// <see cref="Picture"/>, which is the placeholder meanwhile. It may be replaced or cleared at any time.</summary>
    public PixelPicture? Pixels { get; set; }

    /// <summary>Colour multiplied with the picture.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>How much of the image shows, 0 to 1 (values outside are clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How the fill amount cuts the image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>For <see cref="Ui.FillMethod.Radial360"/>: where the sweep starts, in degrees clockwise from straight up.</summary>
    public float FillStartAngle { get; set; }

    /// <summary>For <see cref="Ui.FillMethod.Radial360"/>: true sweeps clockwise on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>When true the image takes the pointer like a blocking panel.</summary>
    public bool BlocksPointer { get; set; }
}
