using Ludo.Protocol;

namespace Ludo.Server.Connections;

/// <summary>Answers one operation of <see cref="Operations"/>. Registered in the services; the connection finds the
/// handler by <see cref="Operation"/>, refuses an operation that needs a player before sign-in, and turns an exception
/// into an "INTERNAL" reply.</summary>
public interface IOperationHandler
{
    /// <summary>The operation handled.</summary>
    string Operation { get; }

    /// <summary>Whether the connection must be signed in.</summary>
    bool NeedsSignIn { get; }

    /// <summary>Checks the request's fields, acts and replies exactly once through <paramref name="context"/>.</summary>
    ValueTask HandleAsync(IOperationContext context, RequestFrame request);
}
