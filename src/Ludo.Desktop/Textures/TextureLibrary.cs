using Ludo.Desktop.Hosting;
using Ludo.Desktop.Rendering;
using Ludo.Engine.Display;
using Ludo.Engine.Logging;
using Raylib_cs;

namespace Ludo.Desktop.Textures;

/// <summary>The generated textures by key. An unknown key is drawn in plain colour and logged once.</summary>
public sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, (Texture2D Texture, PictureKind Kind)> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly DevLog _log;

    /// <summary>Uploads the pictures (painted on worker threads, see <see cref="PaintAll"/>) once the window exists.</summary>
    public TextureLibrary(IReadOnlyList<Task<Image>> painted, DevLog log, QualitySettings quality)
    {
        _log = log;
        foreach (var ((key, kind, _), painting) in TextureCatalog.All.Zip(painted))
        {
            var image = BoundedWait.Result(painting, BoundedWait.StartupLimit, $"Painting the picture '{key}'");
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureWrap(texture, kind == PictureKind.Surface ? TextureWrap.Repeat : TextureWrap.Clamp);
            _textures[key] = (texture, kind);
        }
        ApplyQuality(quality.Level);
        quality.Changed += ApplyQuality;
    }

    /// <summary>Starts painting every picture, with its mip-maps, on worker threads. That is plain CPU work, so it can
    /// run while the window opens; only the upload needs the window's GL context.</summary>
    public static IReadOnlyList<Task<Image>> PaintAll() => TextureCatalog.All.Select(entry => Task.Run(() =>
    {
        var image = entry.Paint();
        Raylib.ImageMipmaps(ref image);
        return image;
    })).ToArray();

    /// <summary>The texture under <paramref name="key"/>; null for no key, and null (logged once) for an unknown key.</summary>
    public Texture2D? Find(string? key)
    {
        if (key == null) return null;
        if (_textures.TryGetValue(key, out var entry)) return entry.Texture;
        if (_missing.Add(key)) _log.Warning($"No texture named '{key}'; drawing in plain colour.");
        return null;
    }

    private void ApplyQuality(int level)
    {
        var profile = QualityProfile.For(level);
        foreach (var (texture, kind) in _textures.Values)
        {
            if (kind == PictureKind.Picture)
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                continue;
            }
            Raylib.SetTextureFilter(texture, profile.Filter);
            if (profile.Anisotropic) Raylib.SetTextureFilter(texture, TextureFilter.Anisotropic8X);
        }
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
