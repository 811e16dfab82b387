namespace Ludo.Engine.Input;

/// <summary>The three mouse buttons.</summary>
public enum PointerButton
{
    /// <summary>The first (left) button.</summary>
    Primary = 0,
    /// <summary>The second (right) button.</summary>
    Secondary = 1,
    /// <summary>The third (middle) button.</summary>
    Middle = 2,
}
