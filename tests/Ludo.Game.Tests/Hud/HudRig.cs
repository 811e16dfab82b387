using Ludo.Engine;
using Ludo.Engine.Scenes;
using Ludo.Game.Scenes;
using Ludo.Game.Turns;

namespace Ludo.Game.Tests.Hud;

/// <summary>A world holding the real match HUD and, unless asked otherwise, an object named "GameManager" with an
/// offline turn controller that is switched off, so the tests set its clock by hand.</summary>
internal sealed class HudRig
{
    public HudRig(bool withOfflineController = true)
    {
        World = new World(new SceneCatalog().Add("Menu", w => w.CreateObject("MenuMarker")));
        World.Build(() =>
        {
            if (withOfflineController)
            {
                Flow = World.CreateObject("GameManager").AddComponent<OfflineFlowManager>();
                Flow.Enabled = false;
            }
            Hud = HudBuilder.Build(World);
        });
        World.Tick(1f / 60);
    }

    public World World { get; }

    public MatchHud Hud { get; private set; } = null!;

    public OfflineFlowManager? Flow { get; private set; }

    public UIManager Ui => Hud.UiManager;

    /// <summary>The HUD indices of the timer graphics that are shown.</summary>
    public int[] ShownTimers() => [.. Enumerable.Range(0, 4).Where(i => Hud.Timers[i].ActiveSelf)];
}
