namespace Ludo.Game.Platform;

/// <summary>The outcome of one picture fetch: the bytes that came and the picture decoded from them, or why there is
/// no picture.</summary>
public sealed record PictureDownload(Uri Url, byte[] Bytes, DecodedPicture? Picture, string Error)
{
    /// <summary>True when a picture was fetched and decoded.</summary>
    public bool Succeeded => Picture is not null;
}
