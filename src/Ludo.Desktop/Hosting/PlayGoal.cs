namespace Ludo.Desktop.Hosting;

/// <summary>An ordinary session: it ends when the window closes or the game quits.</summary>
public sealed class PlayGoal : IRunGoal
{
    public bool Unthrottled => false;

    public int? AfterFrame(FrameTiming timing) => null;
}
