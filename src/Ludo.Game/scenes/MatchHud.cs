using Ludo.Engine.Audio;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Shell;
using Ludo.Game.Turns;

namespace Ludo.Game.Scenes;

/// <summary>What the HUD builder made, for the match scene to hand to its behaviours. Per-seat lists are in HUD order
/// (Green, Yellow, Blue, Red).</summary>
public sealed record MatchHud
{
    /// <summary>The HUD's canvas; its object is the one hidden when a seat wins.</summary>
    public required UiCanvas Root { get; init; }

    /// <summary>Whose turn it is, top centre.</summary>
    public required Label TurnText { get; init; }

    /// <summary>The seat badges.</summary>
    public required IReadOnlyList<SceneObject> Badges { get; init; }

    /// <summary>The timer rings, one on each badge, each carrying a <see cref="GraphicalTimer"/>.</summary>
    public required IReadOnlyList<SceneObject> Timers { get; init; }

    /// <summary>The HUD behaviour with its lists filled.</summary>
    public required UIManager UiManager { get; init; }

    /// <summary>The win panel, a canvas of its own (hidden), so hiding the HUD does not hide it.</summary>
    public required SceneObject WinPanel { get; init; }

    /// <summary>The winner's label on the win panel.</summary>
    public required Label WinName { get; init; }

    /// <summary>Everything on the win panel: the winner, the result, the places and the buttons.</summary>
    public required EndingParts Ending { get; init; }

    /// <summary>The board messages.</summary>
    public required MatchMessages Messages { get; init; }

    /// <summary>The rolled values beside the badges.</summary>
    public required RollValues RollValues { get; init; }

    /// <summary>The in-match menu behaviour.</summary>
    public required InternMenu InternMenu { get; init; }

    /// <summary>Opens and closes the in-match menu panel.</summary>
    public required Button MenuButton { get; init; }

    /// <summary>The in-match menu panel (hidden until the menu button is pressed).</summary>
    public required SceneObject MenuPanel { get; init; }

    /// <summary>Silences or restores the background music.</summary>
    public required Button SoundButton { get; init; }

    /// <summary>The camera lock button: it swaps its own picture; the match binds the camera switch's toggle to it.</summary>
    public required Button CameraLockButton { get; init; }

    /// <summary>Back to the menu.</summary>
    public required Button BackButton { get; init; }

    /// <summary>The background music, playing in a loop.</summary>
    public required SoundSource Music { get; init; }

    /// <summary>The key hint at the bottom.</summary>
    public required Label Hint { get; init; }
}
