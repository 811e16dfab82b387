using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Online;

/// <summary>Keeps the online match's message strip clear of the seats' chat bubbles: it stands under the turn banner
/// when it passes between the bubbles of the top badges there (a wide window), and under those bubbles when it does
/// not (a square or portrait window, which has room above the board for it).</summary>
public sealed class MessageStripClearance : Behaviour
{
    /// <summary>Reference pixels between the strip and a bubble it steps below.</summary>
    public const float Gap = 6;

    /// <summary>The message strip, anchored to the top of the HUD.</summary>
    public SceneObject? strip;

    /// <summary>The strip's distance from the top of the HUD when no bubble is in its way.</summary>
    public float underBanner;

    protected override void OnAfterFrame() => Place();

    /// <summary>Puts the strip under the banner, then below every bubble it would meet there, topmost first.</summary>
    public void Place()
    {
        if (strip?.GetComponent<UiRect>() is not { } rect) return;
        var placed = UiLayout.ReferenceRect(strip);
        // Where the strip stands at a given top; it is anchored to the top, so its offset moves it one for one.
        PixelRect At(float top) => placed with { Y = placed.Y - rect.Offset.Y + top };
        var top = underBanner;
        var bubbles = Owner.GetComponentsInChildren<ChatBubbleSide>(includeHidden: true)
            .Select(side =>
            {
                // A bubble is placed for its badge's corner when it shows; the badges may have turned since.
                side.Follow();
                return UiLayout.ReferenceRect(side.Owner);
            })
            .OrderBy(b => b.Y);
        foreach (var bubble in bubbles)
            if (Overlap(At(top), bubble)) top = bubble.Bottom + Gap;
        rect.Offset = rect.Offset with { Y = top };
    }

    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
