namespace Ludo.Server.Push.Relay;

/// <summary>Frames bound for connections of one silo, in sending order: frame i goes to connection
/// <c>Connections[i]</c>. A frame sent to several connections of that silo is carried once per connection.</summary>
[GenerateSerializer, Immutable, Alias("RelayedFrames")]
public sealed record RelayedFrames([property: Id(0)] byte[][] Frames, [property: Id(1)] long[] Connections);
