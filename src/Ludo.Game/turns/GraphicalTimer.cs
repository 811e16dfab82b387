using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Turns;

/// <summary>A turn timer graphic: fills its image from the seat controller's clock, offline or online, empty at the
/// start of a turn and full at 30 seconds, when the turn is passed.</summary>
public sealed class GraphicalTimer : Behaviour
{
    /// <summary>The seconds of a turn.</summary>
    public const float TurnSeconds = 30f;

    /// <summary>The image on this object; its fill amount shows the clock.</summary>
    public Image? fillImg;

    /// <summary>The clock value read in the last frame.</summary>
    public float time;

    /// <summary>The seat controller of the match, if the scene has one.</summary>
    public ITurnController? turnController;

    /// <summary>True when the match is played online (or the scene has no seat controller).</summary>
    public bool online;

    protected override void OnStart()
    {
        turnController = World.Find("GameManager")?.GetComponent<ITurnController>();
        online = turnController?.IsOnline ?? true;
        fillImg = Owner.GetComponent<Image>()
            ?? throw new InvalidOperationException($"GraphicalTimer '{Owner.Name}' needs an image on its own object.");
    }

    protected override void OnFrame()
    {
        if (turnController != null) time = turnController.timer;
        fillImg!.FillAmount = time / TurnSeconds;
    }
}
