namespace Ludo.Sim;

/// <summary>Plays one offline match with every seat a computer seat.</summary>
public interface IMatchEngine
{
    /// <summary>The engine's name in the summary line.</summary>
    string Name { get; }

    /// <summary>Plays match <paramref name="matchNumber"/> with <paramref name="seats"/> seats until the first win or the turn cap.</summary>
    MatchOutcome Play(int matchNumber, int seats, ISimRandom rng, TraceWriter? trace);
}
