namespace Ludo.Engine.Display;

/// <summary>The graphics quality level by index (1 to 3 in this game; the host decides what each level draws).</summary>
public sealed class QualitySettings
{
    /// <summary>The quality level in force.</summary>
    public int Level { get; private set; } = 1;

    /// <summary>Raised after the level changes.</summary>
    public event Action<int>? Changed;

    /// <summary>Sets the quality level.</summary>
    public void SetLevel(int level)
    {
        if (level == Level) return;
        Level = level;
        Changed?.Invoke(level);
    }
}
