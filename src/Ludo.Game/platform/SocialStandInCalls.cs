/*
 * Turns each call into a request and hands it to one shared sender, which waits for the reply
 * under a time limit and passes status and body to a JSON reader. Both public methods therefore
 * end in the same kind of answer, and callers tell the outcomes apart by Reached and Status
 * instead of catching network errors. No state is kept between calls except the HttpClient, which
 * the creator supplies and which is not disposed here.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json;
using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>The HTTP calls to the server's social sign-in stand-in. They run off the loop and never throw for a server
/// that is down, slow or odd: that is an answer too.</summary>
internal sealed class SocialStandInCalls(HttpClient http)
{
    /// <summary>How long one call may take before the server counts as not reachable.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>POST {displayName, password} to <paramref name="path"/> (log-in or account creation).</summary>
    public Task<StandInAnswer> PostCredentialsAsync(Uri baseUrl, string path, string displayName, string password)
    {
        var body = new MemoryStream();
        // The writer buffers, so it must be disposed before body.ToArray() below; otherwise the
        // JSON could be missing from the copied bytes.
        using (var writer = new Utf8JsonWriter(body))
        {
            writer.WriteStartObject();
            writer.WriteString(HttpFields.DisplayName, displayName);
            writer.WriteString(HttpFields.Password, password);
            writer.WriteEndObject();
        }

        // A leading slash would make the path replace the base address's own path: with base path
        // "/game/", "/a" resolves to "/a", but "a" to "/game/a".
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(baseUrl, path.TrimStart('/')))
        {
            Content = new ByteArrayContent(body.ToArray()) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") } },
        };
        return SendAsync(request);
    }

    /// <summary>GET /social/me with <paramref name="accessToken"/>: 200 while the server accepts the token.</summary>
    public Task<StandInAnswer> WhoAmIAsync(Uri baseUrl, string accessToken)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, new Uri(baseUrl, HttpPaths.SocialMe.TrimStart('/')));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);
        return SendAsync(request);
    }

    private async Task<StandInAnswer> SendAsync(HttpRequestMessage request)
    {
        using var _ = request;
        // The one token covers both sending and reading the body, so the two share the 10 seconds.
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            using var response = await http.SendAsync(request, timeout.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
            return Read((int)response.StatusCode, text);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // Reached stays false and Status 0, which separates this from any HTTP refusal.
            return new StandInAnswer { Reason = e is OperationCanceledException ? $"no answer within {Patience.TotalSeconds} s" : e.Message };
        }
    }

    private static StandInAnswer Read(int status, string text)
    {
        try
        {
            // An empty body would not parse; as "{}" it keeps its status and leaves the text
            // fields "".
            using var document = JsonDocument.Parse(text.Length == 0 ? "{}" : text);
            var root = document.RootElement;
            // The object check comes first because TryGetProperty throws InvalidOperationException
            // on an array or a bare value, which the catch below does not take.
            string Field(string name) =>
                root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
                    ? value.GetString() ?? ""
                    : "";
            // A missing or unreadable expiry becomes the earliest possible time, so it compares as
            // already past.
            var expires = DateTimeOffset.TryParse(Field(HttpFields.Expires), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var until)
                ? until
                : DateTimeOffset.MinValue;
            return new StandInAnswer
            {
                Reached = true,
                Status = status,
                AccessToken = Field(HttpFields.AccessToken),
                Expires = expires,
                DisplayName = Field(HttpFields.DisplayName),
                Reason = Field(HttpFields.Error),
            };
        }
        catch (JsonException)
        {
            return new StandInAnswer { Reached = true, Status = status, Reason = "the answer is not JSON" };
        }
    }
}
