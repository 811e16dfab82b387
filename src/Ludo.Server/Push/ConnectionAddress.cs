namespace Ludo.Server.Push;

/// <summary>Where a player's socket is: the silo that holds it and the connection's number in that silo's registry.</summary>
[GenerateSerializer, Immutable, Alias("ConnectionAddress")]
public readonly record struct ConnectionAddress([property: Id(0)] string Silo, [property: Id(1)] long Connection);
