using Ludo.Engine.Display;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>Scales the 1280×720 reference canvas to the window. Put it on the root of a UI tree to choose the scale
/// mode; UI without a canvas above it uses <see cref="UiScaleMode.Fit"/>. The canvas covers the whole window, so
/// its size in reference pixels is the window size divided by the scale.</summary>
public sealed class UiCanvas : Component
{
    /// <summary>The reference canvas width in pixels.</summary>
    public const float ReferenceWidth = 1280;

    /// <summary>The reference canvas height in pixels.</summary>
    public const float ReferenceHeight = 720;

    /// <summary>How the canvas follows the window size.</summary>
    public UiScaleMode Mode { get; set; } = UiScaleMode.Fit;

    private float _match = 0.5f;

    /// <summary>For <see cref="UiScaleMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height, between blends
    /// the two in log space (clamped to 0..1).</summary>
    public float Match
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Window pixels per reference pixel for this canvas on <paramref name="screen"/>.</summary>
    public float ScaleFor(Screen screen) => Scale(screen.Width, screen.Height, Mode, Match);

    /// <summary>Window pixels per reference pixel for a window of <paramref name="width"/>×<paramref name="height"/>.</summary>
    public static float Scale(int width, int height, UiScaleMode mode = UiScaleMode.Fit, float match = 0.5f)
    {
        if (width <= 0 || height <= 0) return 1f;
        var sx = width / ReferenceWidth;
        var sy = height / ReferenceHeight;
        return mode switch
        {
            UiScaleMode.Fit => Math.Min(sx, sy),
            _ => MathF.Exp(float.Lerp(MathF.Log(sx), MathF.Log(sy), Math.Clamp(match, 0f, 1f))),
        };
    }
}
