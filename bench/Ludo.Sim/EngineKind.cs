namespace Ludo.Sim;

/// <summary>Which implementation of the game plays the simulated matches.</summary>
public enum EngineKind
{
    /// <summary>The board model and turn bookkeeping of Ludo.Rules, without a scene.</summary>
    Rules,

    /// <summary>The game's scene behaviours driven on a manual clock.</summary>
    Behaviours,

    /// <summary>Headless game clients playing through a server started in the process, over real WebSockets.</summary>
    Online,
}
