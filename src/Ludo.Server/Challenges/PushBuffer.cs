using System.Buffers;
using System.Text.Json;
using Ludo.Protocol;

namespace Ludo.Server.Challenges;

/// <summary>Encodes a push once into a buffer and writer that are reused for the next one, so a grain writes each
/// message once for all its recipients without allocating. The frame returned is valid until the next encode, which
/// is enough because <see cref="Push.IPushSender"/> is done with it when it returns.</summary>
public sealed class PushBuffer : IDisposable
{
    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Utf8JsonWriter _writer;

    public PushBuffer() => _writer = new Utf8JsonWriter(_buffer);

    /// <summary>The frame <c>{"push":shortCode,"data":{…}}</c>.</summary>
    public ReadOnlyMemory<byte> Encode(string shortCode, ReadOnlySpan<WireField> data)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset();
        FrameWriter.Push(_writer, shortCode, data);
        return _buffer.WrittenMemory;
    }

    public void Dispose() => _writer.Dispose();
}
