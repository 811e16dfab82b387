using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Online;

/// <summary>Keeps a seat's speech bubble on the inner side of its badge: below a top badge and above a bottom one,
/// shifted towards the middle past the rolled value beside the badge, so it meets neither the turn text, the key hint
/// nor the window's edge. The chat places it each time it shows, so it follows the badge when the online match turns
/// the badges round.</summary>
public sealed class ChatBubbleSide : Component
{
    /// <summary>The bubble's width on the reference canvas.</summary>
    public const float Width = 300;

    /// <summary>The bubble's height on the reference canvas.</summary>
    public const float Height = 56;

    // How far past the badge's middle the bubble reaches in towards the screen's middle.
    private const float PastRolledValue = 110;

    /// <summary>The width of the badge the bubble stands by.</summary>
    public float badgeWidth;

    private UiAnchor? _placedFor;

    /// <summary>Places the bubble for where its badge stands now.</summary>
    public void Follow()
    {
        if (Owner.Parent?.GetComponent<UiRect>() is not { } badge || Owner.GetComponent<UiRect>() is not { } bubble) return;
        if (_placedFor == badge.Anchor) return;
        _placedFor = badge.Anchor;
        var top = badge.Anchor is UiAnchor.TopLeft or UiAnchor.Top or UiAnchor.TopRight;
        var right = badge.Anchor is UiAnchor.TopRight or UiAnchor.Right or UiAnchor.BottomRight;
        var inward = (Width - badgeWidth) / 2 + PastRolledValue;
        bubble.Place(UiPlace.At(top ? UiAnchor.Bottom : UiAnchor.Top, right ? -inward : inward, top ? Height + 8 : -Height - 8, Width, Height));
    }
}
