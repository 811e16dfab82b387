using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Turns;

/// <summary>A turn timer graphic: fills its image from the turn controller's clock, empty at the start of a turn and
/// full at 30 seconds, when the turn is passed.</summary>
public sealed class GraphicalTimer : Behaviour
{
    /// <summary>The seconds of a turn.</summary>
    public const float TurnSeconds = 30f;

    /// <summary>The image on this object; its fill amount shows the clock.</summary>
    public Image? fillImg;

    /// <summary>The clock value read in the last frame.</summary>
    public float time;

    /// <summary>The offline turn controller, if the scene has one.</summary>
    public OfflineFlowManager? offlineManager;

    /// <summary>True when the scene has no offline controller.</summary>
    public bool online;

    protected override void OnStart()
    {
        offlineManager = World.Find("GameManager")?.GetComponent<OfflineFlowManager>();
        online = offlineManager == null;
        fillImg = Owner.GetComponent<Image>()
            ?? throw new InvalidOperationException($"GraphicalTimer '{Owner.Name}' needs an image on its own object.");
    }

    protected override void OnFrame()
    {
        // Online the clock belongs to the online turn controller, which this graphic does not read yet.
        if (offlineManager != null) time = offlineManager.timer;
        fillImg!.FillAmount = time / TurnSeconds;
    }
}
