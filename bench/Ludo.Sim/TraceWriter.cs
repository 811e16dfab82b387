using System.Text.Json;

namespace Ludo.Sim;

/// <summary>Writes one JSON line per move: who moved what by how much, and the board after the move.</summary>
public sealed class TraceWriter : IDisposable
{
    private readonly Stream _stream;
    private readonly Utf8JsonWriter _json;

    /// <summary>Creates (or replaces) the trace file at <paramref name="path"/>.</summary>
    public TraceWriter(string path)
    {
        _stream = new BufferedStream(File.Create(path), 1 << 16);
        _json = new Utf8JsonWriter(_stream);
    }

    /// <summary>Writes the line of one move.</summary>
    /// <param name="match">The match's number, from 1.</param>
    /// <param name="seat">The colour key of the moving seat.</param>
    /// <param name="values">The turn's die values not yet used before this move.</param>
    /// <param name="goti">The moving goti's index.</param>
    /// <param name="steps">The value it moved by.</param>
    /// <param name="spots">The 76 spot lists after the move.</param>
    /// <param name="positions">Each colour's four spot indices after the move, in the order to write them.</param>
    public void WriteMove(
        int match,
        string seat,
        IEnumerable<int> values,
        int goti,
        int steps,
        IReadOnlyList<IReadOnlyList<string?>> spots,
        IEnumerable<KeyValuePair<string, IEnumerable<int>>> positions)
    {
        _json.WriteStartObject();
        _json.WriteNumber("match", match);
        _json.WriteString("seat", seat);
        WriteNumbers("values", values);
        _json.WriteNumber("goti", goti);
        _json.WriteNumber("steps", steps);
        _json.WriteStartArray("spots");
        foreach (var list in spots)
        {
            _json.WriteStartArray();
            foreach (var entry in list)
            {
                _json.WriteStringValue(entry);
            }

            _json.WriteEndArray();
        }

        _json.WriteEndArray();
        _json.WriteStartObject("positions");
        foreach (var (colour, spotsOfColour) in positions)
        {
            WriteNumbers(colour, spotsOfColour);
        }

        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
        _json.Reset();
        _stream.WriteByte((byte)'\n');
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _json.Dispose();
        _stream.Dispose();
    }

    private void WriteNumbers(string name, IEnumerable<int> numbers)
    {
        _json.WriteStartArray(name);
        foreach (var number in numbers)
        {
            _json.WriteNumberValue(number);
        }

        _json.WriteEndArray();
    }
}
