namespace Ludo.Engine.Display;

/// <summary>How the device is held.</summary>
public enum DeviceOrientation
{
    /// <summary>Not known.</summary>
    Unknown,
    /// <summary>Upright, taller than wide.</summary>
    Portrait,
    /// <summary>Upside down.</summary>
    PortraitUpsideDown,
    /// <summary>Turned so that its top points left.</summary>
    LandscapeLeft,
    /// <summary>Turned so that its top points right.</summary>
    LandscapeRight,
    /// <summary>Lying face up.</summary>
    FaceUp,
    /// <summary>Lying face down.</summary>
    FaceDown,
}
