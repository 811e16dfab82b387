namespace Ludo.Engine.Ui;

/// <summary>What a button looks like this frame.</summary>
public enum ButtonState
{
    /// <summary>Idle.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Hover,
    /// <summary>Pressed and the pointer still over it.</summary>
    Pressed,
    /// <summary>Not interactable.</summary>
    Disabled,
}
