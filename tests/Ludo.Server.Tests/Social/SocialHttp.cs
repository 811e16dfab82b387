/*
 * Wraps one HttpClient aimed at a test server so that tests can call its social and store
 * endpoints and judge the raw outcome. The JSON calls end in ReadAsync, which turns any status
 * into a tuple rather than an exception; GetBytesAsync is the exception, for replies that are not
 * JSON. Tokens travel with each request and are not kept between calls, so one instance can act
 * for several accounts.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Social;

/// <summary>Plain HTTP calls to the stand-ins of a test server; each returns the status and the JSON body.</summary>
internal sealed class SocialHttp(TestServer server) : IDisposable
{
    private readonly HttpClient _http = new() { BaseAddress = server.BaseAddress, Timeout = WireClient.Patience };

    public Task<(int Status, JsonElement Body)> CreateAsync(string displayName, string password) =>
        PostAsync(HttpPaths.SocialAccounts, null, new Dictionary<string, object> { [HttpFields.DisplayName] = displayName, [HttpFields.Password] = password });

    public Task<(int Status, JsonElement Body)> LoginAsync(string displayName, string password) =>
        PostAsync(HttpPaths.SocialLogin, null, new Dictionary<string, object> { [HttpFields.DisplayName] = displayName, [HttpFields.Password] = password });

    public Task<(int Status, JsonElement Body)> BefriendAsync(string token, string displayName) =>
        PostAsync(HttpPaths.SocialFriends, token, new Dictionary<string, object> { [HttpFields.DisplayName] = displayName });

    /// <summary>
    /// The token may be null, which sends the purchase without an Authorization header.
    /// </summary>
    public Task<(int Status, JsonElement Body)> PurchaseAsync(string? token, long gems) =>
        PostAsync(HttpPaths.StorePurchase, token, new Dictionary<string, object> { [HttpFields.Gems] = gems });

    public async Task<(int Status, JsonElement Body)> MeAsync(string token)
    {
        // Leading slashes are trimmed here and in the other calls, because a path starting with
        // one would replace any path in the base address instead of extending it.
        using var request = new HttpRequestMessage(HttpMethod.Get, HttpPaths.SocialMe.TrimStart('/'));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return await ReadAsync(await _http.SendAsync(request));
    }

    /// <summary>
    /// Sends the text untouched but labelled as JSON, so that malformed bodies reach the server.
    /// </summary>
    public async Task<(int Status, JsonElement Body)> PostRawAsync(string path, string body)
    {
        using var content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        return await ReadAsync(await _http.PostAsync(path.TrimStart('/'), content));
    }

    public async Task<(int Status, byte[] Bytes, string? ContentType)> GetBytesAsync(string pathAndQuery)
    {
        using var response = await _http.GetAsync(pathAndQuery.TrimStart('/'));
        return ((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(), response.Content.Headers.ContentType?.MediaType);
    }

    public void Dispose() => _http.Dispose();

    /// <summary>
    /// The values are typed as object so that text and numbers can share one body and each is
    /// serialized by its runtime type.
    /// </summary>
    private async Task<(int Status, JsonElement Body)> PostAsync(string path, string? token, Dictionary<string, object> body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path.TrimStart('/')) { Content = JsonContent.Create(body) };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        return await ReadAsync(await _http.SendAsync(request));
    }

    /// <summary>
    /// Takes over the response and disposes it. A body that is neither empty nor JSON makes the
    /// parse throw.
    /// </summary>
    private static async Task<(int Status, JsonElement Body)> ReadAsync(HttpResponseMessage response)
    {
        using (response)
        {
            var text = await response.Content.ReadAsStringAsync();
            // Empty text is not valid JSON, so a reply without a body is read as an empty object.
            using var document = JsonDocument.Parse(text.Length == 0 ? "{}" : text);
            // The clone is needed because the element would otherwise become unusable once the
            // document is disposed on return.
            return ((int)response.StatusCode, document.RootElement.Clone());
        }
    }
}
