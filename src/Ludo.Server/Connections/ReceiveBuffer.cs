using System.Buffers;

namespace Ludo.Server.Connections;

/// <summary>A pooled buffer that one incoming message is read into: small at first (most requests are a few hundred
/// bytes) and grown up to the frame limit plus one byte, so a frame over the limit is seen without reading all of it.</summary>
internal sealed class ReceiveBuffer(int limit) : IDisposable
{
    private const int FirstSize = 1024;

    private byte[] _bytes = ArrayPool<byte>.Shared.Rent(Math.Min(FirstSize, limit + 1));

    /// <summary>The bytes of the message read so far.</summary>
    public int Length { get; private set; }

    /// <summary>The message read so far.</summary>
    public ReadOnlyMemory<byte> Message => _bytes.AsMemory(0, Length);

    /// <summary>The free part to receive into, grown when the message has filled the buffer.</summary>
    public Memory<byte> Free()
    {
        if (Length == _bytes.Length && _bytes.Length < limit + 1)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Min(_bytes.Length * 2, limit + 1));
            _bytes.AsSpan(0, Length).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(_bytes);
            _bytes = larger;
        }

        return _bytes.AsMemory(Length, Math.Min(_bytes.Length, limit + 1) - Length);
    }

    /// <summary>Counts <paramref name="count"/> received bytes into the message.</summary>
    public void Received(int count) => Length += count;

    /// <summary>Starts the next message.</summary>
    public void Clear() => Length = 0;

    public void Dispose() => ArrayPool<byte>.Shared.Return(_bytes);
}
