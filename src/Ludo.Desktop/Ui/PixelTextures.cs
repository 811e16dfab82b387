using Ludo.Engine.Ui;
using Raylib_cs;
using UiImage = Ludo.Engine.Ui.Image;

namespace Ludo.Desktop.Ui;

/// <summary>The textures of pictures handed to images at run time (<see cref="UiImage.Pixels"/>): one texture a picture,
/// made on the loop thread when an image first draws it, freed once no live image holds that picture (it was replaced,
/// cleared, or its image destroyed).</summary>
public sealed unsafe class PixelTextures : IDisposable
{
    private readonly Dictionary<PixelPicture, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<UiImage, PixelPicture> _holders = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiImage> _gone = [];
    private readonly HashSet<PixelPicture> _held = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelPicture> _unheld = [];

    /// <summary>Textures held now.</summary>
    public int Count => _textures.Count;

    /// <summary>The texture of <paramref name="picture"/>, which <paramref name="image"/> shows; made on first use.</summary>
    public Texture2D For(UiImage image, PixelPicture picture)
    {
        _holders[image] = picture;
        if (_textures.TryGetValue(picture, out var texture)) return texture;
        texture = Upload(picture);
        _textures[picture] = texture;
        return texture;
    }

    /// <summary>Frees the textures of pictures no live image holds any more; run once a frame after drawing.</summary>
    public void Sweep()
    {
        _gone.Clear();
        foreach (var (image, picture) in _holders)
            if (image.Owner.IsDestroyed || image.Owner.IsDestroying || !ReferenceEquals(image.Pixels, picture)) _gone.Add(image);
        foreach (var image in _gone) _holders.Remove(image);
        _held.Clear();
        foreach (var picture in _holders.Values) _held.Add(picture);
        _unheld.Clear();
        foreach (var picture in _textures.Keys)
            if (!_held.Contains(picture)) _unheld.Add(picture);
        foreach (var picture in _unheld)
        {
            Raylib.UnloadTexture(_textures[picture]);
            _textures.Remove(picture);
        }
    }

    private static Texture2D Upload(PixelPicture picture)
    {
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            if (!Raylib.IsTextureValid(texture)) throw new InvalidOperationException($"A {picture.Width}×{picture.Height} picture could not be made into a texture.");
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
        _holders.Clear();
    }
}
