using Ludo.Engine;
using Ludo.Engine.Scenes;
using Ludo.Engine.Storage;
using Ludo.Engine.Ui;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;

namespace Ludo.Game.Tests.Shell;

/// <summary>A world that opens on the real menu scene, with its preferences in a file of a temporary folder (so a
/// second rig on the same folder is the next launch). The offline match is a stand-in that records the starter it
/// finds when it is built.</summary>
internal sealed class MenuRig
{
    public MenuRig(string prefsFolder)
    {
        var catalog = new SceneCatalog()
            .Add(SceneNames.Menu, MenuSceneBuilder.Build)
            .Add(SceneNames.OfflineMatch, w =>
            {
                w.CreateObject("MatchMarker");
                StarterSeenByMatch = w.FindComponent<TempAnimation>();
                SeatsSeenByMatch = StarterSeenByMatch?.playersNumber;
            });
        World = new World(catalog);
        World.Prefs = Prefs.Load(Path.Combine(prefsFolder, "prefs.json"), World.Log);
        World.LoadScene(SceneNames.Menu);
        World.Tick(1f / 60);
    }

    public World World { get; }

    public TempAnimation? StarterSeenByMatch { get; private set; }

    public int? SeatsSeenByMatch { get; private set; }

    public qualitymanager Quality => World.AllObjects().Select(o => o.GetComponent<qualitymanager>()).First(q => q != null)!;

    public string[] StepPictures() => [.. Quality.quality_btns.Select(b => b.Owner.GetComponent<Image>()!.Picture ?? "")];

    public string? MutePicture => World.Find("MuteButton")!.GetComponent<Image>()!.Picture;
}
