using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Push;

namespace Ludo.Server.Connections;

/// <summary>One request being answered on one connection: who sent it, and the one reply it gets (the first reply
/// counts; later ones are ignored).</summary>
public interface IOperationContext
{
    /// <summary>The signed-in player, or null before sign-in.</summary>
    string? PlayerId { get; }

    /// <summary>The signed-in player's display name ("" before sign-in).</summary>
    string DisplayName { get; }

    /// <summary>Where this connection is, for pushes to it.</summary>
    ConnectionAddress Address { get; }

    /// <summary>Binds the connection to the player after a good sign-in.</summary>
    Task SignInAsync(string playerId, string displayName);

    /// <summary>A good reply with flat data (may be empty).</summary>
    void ReplyOk(ReadOnlySpan<WireField> data);

    /// <summary>A good reply whose data <paramref name="writeData"/> writes as one JSON value.</summary>
    void Reply<TState>(TState state, Action<Utf8JsonWriter, TState> writeData);

    /// <summary>A good reply with <paramref name="topLevel"/> fields beside "rid" and "data" (the leaderboard reply's
    /// "requestId" and "leaderboardShortCode"); <paramref name="writeData"/> writes the data as one JSON value.</summary>
    void Reply<TState>(ReadOnlySpan<WireField> topLevel, TState state, Action<Utf8JsonWriter, TState> writeData);

    /// <summary>A failed reply.</summary>
    void ReplyError(ProtocolError error);
}
