namespace Ludo.Desktop.Hosting;

/// <summary>Decides when a run ends: never (a player closes the window), after a screenshot, or after a bench.</summary>
public interface IRunGoal
{
    /// <summary>True when frames should not wait for the display (a bench measures the raw frame rate).</summary>
    bool Unthrottled { get; }

    /// <summary>Called after each frame is on screen; returns the process exit code once the run is over.</summary>
    int? AfterFrame(FrameTiming timing);
}
