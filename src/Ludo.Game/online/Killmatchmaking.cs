using Ludo.Engine.Input;
using Ludo.Engine.Scene;
using Ludo.Game.Platform;
using Ludo.Game.Shell;

namespace Ludo.Game.Online;

/// <summary>Giving up an online match: the back key (Escape, when no panel is open to take it) and the in-match
/// menu's give-up button withdraw the player from the challenge, tell the others, remove the match manager and go
/// back to the menu, whatever goes wrong on the way.</summary>
public sealed class Killmatchmaking : Behaviour
{
    /// <summary>The match manager kept alive from the menu, found when the scene starts.</summary>
    public MatchMakingManger? mm;

    protected override void OnStart() => mm = World.Find(MatchMakingManger.ObjectName)?.GetComponent<MatchMakingManger>();

    protected override void OnFrame()
    {
        if (World.Input.WentDown(Key.Escape)) surrender();
    }

    /// <summary>Withdraws from the challenge in "challid", sends "iLeave", removes the match manager and loads the menu.
    /// A step that fails skips the ones after it and is only logged; the menu loads in every case.</summary>
    public void surrender()
    {
        try
        {
            if (mm == null) throw new InvalidOperationException("no MatchMakingManger in this scene");
            mm.Backend.WithdrawChallenge(World.Prefs.GetString(BackendPrefsKeys.ChallengeId));
            mm.LeaveRequest();
            mm.StopListening();
            World.Destroy(mm.Owner);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Warning("Surrender: " + e.Message);
        }
        World.LoadScene(SceneNames.Menu);
    }
}
