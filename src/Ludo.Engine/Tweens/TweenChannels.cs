namespace Ludo.Engine.Tweens;

/// <summary>The parts of an object's placement a tween drives. A newer tween on the same object takes over the
/// channels it shares with older ones, so a vertical move can run inside a horizontal one.</summary>
[Flags]
public enum TweenChannels
{
    /// <summary>Nothing (a tween whose channels were all taken over).</summary>
    None = 0,
    /// <summary>World x.</summary>
    X = 1,
    /// <summary>World y.</summary>
    Y = 2,
    /// <summary>World z.</summary>
    Z = 4,
    /// <summary>World x, y and z.</summary>
    Position = X | Y | Z,
    /// <summary>World rotation.</summary>
    Rotation = 8,
}
