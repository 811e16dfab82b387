namespace Ludo.Engine.Ui;

/// <summary>Reaches the UI facility of a world.</summary>
public static class UiWorldExtensions
{
    /// <summary>The world's UI pass, made on first use.</summary>
    public static UiSystem Ui(this World world) => world.System<UiSystem>();
}
