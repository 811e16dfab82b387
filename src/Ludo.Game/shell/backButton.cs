using Ludo.Engine.Input;
using Ludo.Engine.Scene;

namespace Ludo.Game.Shell;

/// <summary>The device back key (Escape on a desktop) ends the application at once, without asking.</summary>
public sealed class backButton : Behaviour
{
    protected override void OnFrame()
    {
        if (World.Input.WentDown(Key.Escape)) World.Quit();
    }
}
