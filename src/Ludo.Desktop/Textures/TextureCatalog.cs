/*
 * Ties each texture key to its kind and to the method that paints it. TextureLibrary.PaintAll
 * starts one worker task per entry, and the library's constructor later pairs those tasks with
 * this same list by position, taking the key and kind from here. Painting happens only when an
 * entry's delegate is called.
 */
using Raylib_cs;

namespace Ludo.Desktop.Textures;

/// <summary>Every texture the host generates at start, by the key the game names it with.</summary>
public static class TextureCatalog
{
    /// <summary>
    /// Keys must be unique and are matched case-sensitively: a repeated key would replace the
    /// earlier texture in the library, which would then never be unloaded. Painters run off the
    /// window's thread, possibly before it exists, so they must do CPU work only.
    /// </summary>
    public static IReadOnlyList<(string Key, PictureKind Kind, Func<Image> Paint)> All { get; } =
    [
        ("wood", PictureKind.Surface, SurfacePictures.Wood),
        ("felt", PictureKind.Surface, SurfacePictures.Felt),
        ("die", PictureKind.Surface, SurfacePictures.Die),
        ("checker", PictureKind.Surface, SurfacePictures.Checker),
        ("gradient", PictureKind.Picture, SurfacePictures.Gradient),
        ("star", PictureKind.Picture, ShapePictures.Star),
        ("circle", PictureKind.Picture, ShapePictures.Circle),
        ("ring", PictureKind.Picture, ShapePictures.Ring),
        ("glow", PictureKind.Picture, ShapePictures.Glow),
        ("timer-ring", PictureKind.Picture, ShapePictures.TimerRing),
        ("icon-sound-on", PictureKind.Picture, IconPictures.SoundOn),
        ("icon-sound-off", PictureKind.Picture, IconPictures.SoundOff),
        ("icon-camera", PictureKind.Picture, IconPictures.Camera),
        ("icon-camera-locked", PictureKind.Picture, IconPictures.CameraLocked),
        ("icon-menu", PictureKind.Picture, IconPictures.Menu),
        ("icon-back", PictureKind.Picture, IconPictures.Back),
        ("icon-reset-view", PictureKind.Picture, IconPictures.ResetView),
        ("icon-star-on", PictureKind.Picture, IconPictures.StarOn),
        ("icon-star-off", PictureKind.Picture, IconPictures.StarOff),
        ("icon-dice", PictureKind.Picture, IconPictures.Dice),
        ("icon-coin", PictureKind.Picture, WalletPictures.Coin),
        ("icon-gem", PictureKind.Picture, WalletPictures.Gem),
        ("icon-person", PictureKind.Picture, WalletPictures.Person),
    ];
}
