namespace Ludo.Server.Push;

/// <summary>Delivers an encoded frame to sockets wherever they are: a connection of this silo gets it at once through
/// the local registry, a connection of another silo through that silo's relay. A frame is encoded once by the caller
/// and sent to every recipient as it is. The sender is done with the caller's bytes when <c>Send</c> returns (it keeps
/// one copy that every recipient shares), so the caller may reuse its buffer for the next frame.</summary>
public interface IPushSender
{
    /// <summary>Sends <paramref name="frame"/> (UTF-8 JSON text) to one connection; a connection that is gone drops it.</summary>
    void Send(ReadOnlyMemory<byte> frame, ConnectionAddress target);

    /// <summary>Sends <paramref name="frame"/> to every connection of <paramref name="targets"/>, in one order for all.</summary>
    void Send(ReadOnlyMemory<byte> frame, ReadOnlySpan<ConnectionAddress> targets);
}
