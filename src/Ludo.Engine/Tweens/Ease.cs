namespace Ludo.Engine.Tweens;

/// <summary>How a tween's progress speeds up and slows down between its start and its end.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slowly, then speeds up.</summary>
    InQuad,
    /// <summary>Starts fast, then slows into the end.</summary>
    OutQuad,
    /// <summary>Speeds up through the first half and slows through the second.</summary>
    InOutQuad,
}
