using Ludo.Engine;
using Ludo.Game.Scenes;

namespace Ludo.Game.Tests.Layout;

/// <summary>The real match scene at a window size once its camera has flown in: the four-seat offline match, or the
/// online match, which needs no server to be laid out since it waits for its players behind the waiting panel.</summary>
internal static class SettledMatch
{
    public static World At(int width, int height, bool online = false)
    {
        var world = new World(GameScenes.CreateCatalog());
        world.Screen.Width = width;
        world.Screen.Height = height;
        if (online) world.LoadScene(GameScenes.OnlineMatch);
        else GameScenes.StartOfflineMatch(world, 4);
        // The camera flies in from far away; four seconds see it settle.
        world.Advance(4, 1f / 30);
        return world;
    }
}
