using Ludo.Engine;

namespace Ludo.Game.Platform;

/// <summary>Fetches pictures by HTTP GET and delivers each, decoded, on the frame loop. The download runs off the
/// loop; decoding runs on the loop, where the decoder's image library is used by the window host too.</summary>
public sealed class PictureFetch
{
    /// <summary>Largest picture file accepted; a seat picture is a few kilobytes.</summary>
    public const long MaxBytes = 4 << 20;

    private readonly World _world;
    private readonly HttpClient _http;
    private readonly IPictureDecoder _decoder;

    /// <summary>A fetcher that downloads with <paramref name="http"/>, decodes with <paramref name="decoder"/> and
    /// delivers on <paramref name="world"/>'s loop.</summary>
    public PictureFetch(World world, HttpClient http, IPictureDecoder decoder)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _http = http ?? throw new ArgumentNullException(nameof(http));
        _decoder = decoder ?? throw new ArgumentNullException(nameof(decoder));
    }

    /// <summary>Downloads <paramref name="url"/>; <paramref name="onDone"/> gets the outcome on the loop, picture or not.</summary>
    public void Fetch(Uri url, Action<PictureDownload> onDone)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(onDone);
        if (!url.IsAbsoluteUri || url.Scheme is not ("http" or "https"))
            throw new ArgumentException($"a picture URL is absolute http:// or https://, not {url}", nameof(url));
        _ = DownloadAsync(url, onDone);
    }

    private async Task DownloadAsync(Uri url, Action<PictureDownload> onDone)
    {
        byte[] bytes;
        try
        {
            using var response = await _http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Finish(new PictureDownload(url, [], null, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}"), onDone);
                return;
            }

            if (response.Content.Headers.ContentLength > MaxBytes)
            {
                Finish(new PictureDownload(url, [], null, $"the picture is over {MaxBytes} bytes"), onDone);
                return;
            }

            bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            Finish(new PictureDownload(url, [], null, $"download failed: {e.Message}"), onDone);
            return;
        }

        if (bytes.Length > MaxBytes)
        {
            Finish(new PictureDownload(url, [], null, $"the picture is over {MaxBytes} bytes"), onDone);
            return;
        }

        _world.Post(() =>
        {
            var picture = _decoder.Decode(bytes, out var error);
            var outcome = new PictureDownload(url, bytes, picture, picture is null ? error : "");
            Report(outcome);
            onDone(outcome);
        });
    }

    private void Finish(PictureDownload outcome, Action<PictureDownload> onDone) => _world.Post(() =>
    {
        Report(outcome);
        onDone(outcome);
    });

    private void Report(PictureDownload outcome)
    {
        if (!outcome.Succeeded) _world.Log.Warning($"Picture {outcome.Url} not shown: {outcome.Error}");
    }
}
