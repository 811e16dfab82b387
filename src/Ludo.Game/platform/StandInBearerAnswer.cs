namespace Ludo.Game.Platform;

/// <summary>What a signed-in call to the server's stand-ins (friends, store) answered, or that it could not be made.</summary>
public sealed class StandInBearerAnswer
{
    /// <summary>False when the server could not be reached or did not answer in time.</summary>
    public bool Reached { get; init; }

    /// <summary>The HTTP status; 0 when not reached.</summary>
    public int Status { get; init; }

    /// <summary>The text fields of the answer's JSON object, by name.</summary>
    public IReadOnlyDictionary<string, string> Texts { get; init; } = new Dictionary<string, string>();

    /// <summary>The number fields of the answer's JSON object, by name.</summary>
    public IReadOnlyDictionary<string, long> Numbers { get; init; } = new Dictionary<string, long>();

    /// <summary>Why the call was not answered, or the server's "error" text; for the log.</summary>
    public string Reason { get; init; } = "";

    /// <summary>True for a 2xx answer.</summary>
    public bool Succeeded => Reached && Status is >= 200 and < 300;
}
