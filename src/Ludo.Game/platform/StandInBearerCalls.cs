using System.Net.Http.Headers;
using System.Text.Json;
using Ludo.Engine;
using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>A signed-in POST of one field to the server's stand-ins (a friend by name, a store purchase), with the
/// social access token as bearer. The call runs off the loop and its answer comes on the loop; a server that is down,
/// slow or odd is an answer too, never an exception.</summary>
public sealed class StandInBearerCalls(World world, HttpClient http)
{
    /// <summary>How long one call may take before the server counts as not reachable.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>POSTs {<paramref name="field"/>: <paramref name="value"/>} to <paramref name="path"/> of
    /// <paramref name="baseUrl"/>; <paramref name="onAnswer"/> gets the answer on the loop.</summary>
    public void Post(Uri baseUrl, string path, string accessToken, string field, object value, Action<StandInBearerAnswer> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(baseUrl);
        ArgumentException.ThrowIfNullOrEmpty(accessToken);
        ArgumentNullException.ThrowIfNull(onAnswer);
        var body = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object> { [field] = value });
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(baseUrl, path.TrimStart('/')))
        {
            Content = new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") } },
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);
        _ = SendAsync(request, onAnswer);
    }

    private async Task SendAsync(HttpRequestMessage request, Action<StandInBearerAnswer> onAnswer)
    {
        StandInBearerAnswer answer;
        using (request)
        {
            using var timeout = new CancellationTokenSource(Patience);
            try
            {
                using var response = await http.SendAsync(request, timeout.Token).ConfigureAwait(false);
                var text = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
                answer = Read((int)response.StatusCode, text);
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
            {
                answer = new StandInBearerAnswer { Reason = e is OperationCanceledException ? $"no answer within {Patience.TotalSeconds} s" : e.Message };
            }
        }

        world.Post(() => onAnswer(answer));
    }

    private static StandInBearerAnswer Read(int status, string text)
    {
        var texts = new Dictionary<string, string>();
        var numbers = new Dictionary<string, long>();
        try
        {
            using var document = JsonDocument.Parse(text.Length == 0 ? "{}" : text);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                foreach (var property in document.RootElement.EnumerateObject())
                {
                    if (property.Value.ValueKind == JsonValueKind.String) texts[property.Name] = property.Value.GetString() ?? "";
                    else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt64(out var number)) numbers[property.Name] = number;
                }
        }
        catch (JsonException)
        {
            return new StandInBearerAnswer { Reached = true, Status = status, Reason = "the answer is not JSON" };
        }

        return new StandInBearerAnswer
        {
            Reached = true,
            Status = status,
            Texts = texts,
            Numbers = numbers,
            Reason = texts.GetValueOrDefault(HttpFields.Error, ""),
        };
    }
}
