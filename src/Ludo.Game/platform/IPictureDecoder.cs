namespace Ludo.Game.Platform;

/// <summary>Turns the bytes of a downloaded picture file into pixels; the window host implements it with its image
/// library, so the game stays free of one.</summary>
public interface IPictureDecoder
{
    /// <summary>The picture in <paramref name="fileBytes"/>, or null with a reason when they are not a picture it reads.</summary>
    DecodedPicture? Decode(byte[] fileBytes, out string error);
}
