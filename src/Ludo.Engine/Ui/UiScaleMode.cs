namespace Ludo.Engine.Ui;

/// <summary>How the reference canvas is scaled to the window.</summary>
public enum UiScaleMode
{
    /// <summary>One scale for both axes, the smaller of width/1280 and height/720, so the whole reference canvas fits.</summary>
    Fit,
    /// <summary>A blend between matching the width (0) and matching the height (1), see <see cref="UiCanvas.Match"/>.</summary>
    MatchWidthOrHeight,
}
