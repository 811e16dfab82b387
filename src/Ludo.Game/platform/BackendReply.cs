using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>The answer to one request: good (with data) or with errors (code, message and their JSON text).</summary>
public sealed class BackendReply
{
    /// <summary>The error code of a reply the client makes itself when the connection is gone.</summary>
    public const string ConnectionLostCode = "CONNECTION_LOST";

    private BackendReply(string operation, WireData data, ProtocolError? error, string errorsJson, string jsonText)
    {
        Operation = operation;
        Data = data;
        Error = error;
        ErrorsJson = errorsJson;
        JsonText = jsonText;
    }

    /// <summary>The operation of the request this answers.</summary>
    public string Operation { get; }

    /// <summary>True when the reply carries errors.</summary>
    public bool HasErrors => Error is not null;

    /// <summary>The error, or null for a good reply.</summary>
    public ProtocolError? Error { get; }

    /// <summary>The errors object as JSON text, as it is logged; "" for a good reply.</summary>
    public string ErrorsJson { get; }

    /// <summary>The numbers and strings at the top of the reply's data (numbers read as 32-bit integers).</summary>
    public WireData Data { get; }

    /// <summary>The whole reply as it came ("" for one made by the client).</summary>
    public string JsonText { get; }

    /// <summary>The reply the server sent.</summary>
    internal static BackendReply From(string operation, IncomingFrame frame) =>
        new(operation, frame.Data, frame.Errors, frame.ErrorsJson, frame.JsonText);

    /// <summary>The reply a request gets when no connection can carry it.</summary>
    internal static BackendReply ConnectionLost(string operation)
    {
        var error = new ProtocolError(ConnectionLostCode, "connection lost");
        return new(operation, WireData.Empty, error, $$"""{"code":"{{error.Code}}","message":"{{error.Message}}"}""", "");
    }
}
