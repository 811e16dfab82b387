namespace Ludo.Desktop.Hosting;

/// <summary>Where the loop stands after a frame: frames shown so far and real seconds since the loop began.</summary>
public readonly record struct FrameTiming(int FramesShown, double SecondsSinceLoopStart);
