/*
 * Gives a test the bytes or text of one writer call, collected in a memory buffer.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Ludo.Protocol.Tests;

/// <summary>Runs a <see cref="FrameWriter"/> call into bytes.</summary>
internal static class Frames
{
    public static byte[] Write(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it; reading the buffer before that would miss the output.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            write(writer);
        }

        return buffer.WrittenSpan.ToArray();
    }

    public static string Text(Action<Utf8JsonWriter> write) => Encoding.UTF8.GetString(Write(write));
}
