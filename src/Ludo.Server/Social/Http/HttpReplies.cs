using Ludo.Protocol;

namespace Ludo.Server.Social.Http;

/// <summary>The JSON answers of the stand-ins: a body of named fields, or {"error": why} with a status.</summary>
public static class HttpReplies
{
    /// <summary>A refusal with <paramref name="status"/> and a reason for people.</summary>
    public static IResult Error(int status, string message) =>
        Results.Json(new Dictionary<string, string> { [HttpFields.Error] = message }, statusCode: status);

    /// <summary>A good answer with the given fields.</summary>
    public static IResult Fields(int status, params (string Name, object Value)[] fields) =>
        Results.Json(fields.ToDictionary(field => field.Name, field => field.Value), statusCode: status);
}
