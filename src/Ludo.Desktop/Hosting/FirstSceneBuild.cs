using System.Runtime.ExceptionServices;
using Ludo.Engine;

namespace Ludo.Desktop.Hosting;

/// <summary>Builds the first scene on a worker thread while the window opens: opening the window takes about 200 ms in
/// which the loop thread only waits, and building the match (mostly code run for the first time) takes about as long.
/// Nothing else may use the world until <see cref="Finish"/> has handed it back to the loop thread.</summary>
public sealed class FirstSceneBuild
{
    private readonly World _world;
    private readonly Task<string> _building;

    /// <summary>Starts <paramref name="open"/> (which asks for the first scene and says what it opened) on a worker and
    /// runs one frame of no length there, which builds the scene; the window's size is given to the world first, so
    /// the scene is laid out for it.</summary>
    public FirstSceneBuild(World world, int width, int height, Func<World, string> open)
    {
        _world = world;
        world.Screen.Width = width;
        world.Screen.Height = height;
        _building = Task.Run(() =>
        {
            world.BindLoopThread();
            var opening = open(world);
            world.Tick(0);
            return opening;
        });
    }

    /// <summary>Waits for the build, makes the calling thread the world's loop thread again and returns what was opened;
    /// an error in the build is thrown here as it was thrown there.</summary>
    public string Finish()
    {
        try
        {
            return BoundedWait.Result(_building, BoundedWait.StartupLimit, "Building the first scene");
        }
        catch (AggregateException e) when (e.InnerExceptions.Count == 1)
        {
            ExceptionDispatchInfo.Throw(e.InnerExceptions[0]);
            throw;
        }
        finally
        {
            _world.BindLoopThread();
        }
    }
}
