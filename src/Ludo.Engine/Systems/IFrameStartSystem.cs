namespace Ludo.Engine.Systems;

/// <summary>An engine facility that must act at the very start of a frame, after queued work and before any physics
/// step or behaviour call sees the frame's input (the UI pass that claims pointer taps).</summary>
public interface IFrameStartSystem
{
    /// <summary>Runs once per frame, right after the queued work.</summary>
    void FrameStart();
}
