using Ludo.Engine.Logging;
using Raylib_cs;

namespace Ludo.Desktop.Text;

/// <summary>The UI's regular and bold fonts: DejaVu Sans when installed (Latin, Hebrew and Arabic letters included),
/// else raylib's built-in font. Glyphs are rendered large and mip-mapped so that text stays crisp when drawn small;
/// when the UI grows well past the rendered size, the fonts are rendered again at a larger size.</summary>
public sealed class FontBook : IDisposable
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu";
    private const int BaseSize = 64;
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x2010, 0x2027), (0x20AC, 0x20AC),
        (0x590, 0x5FF), (0x600, 0x6FF), (0xFE70, 0xFEFF),
    ];

    private readonly DevLog _log;
    private readonly int[] _codepoints = Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
    private Font _regular;
    private Font _bold;
    private bool _loadedFromFiles;
    private int _size;

    public FontBook(DevLog log)
    {
        _log = log;
        Load(BaseSize);
    }

    public Font Regular => _regular;

    public Font Bold => _bold;

    /// <summary>Renders the fonts again when text is drawn at <paramref name="uiScale"/> times its reference size and
    /// the glyphs would otherwise be stretched by more than a quarter.</summary>
    public void Fit(float uiScale)
    {
        var wanted = Math.Clamp((int)MathF.Round(BaseSize * Math.Max(1f, uiScale) / 16f) * 16, BaseSize, 128);
        if (wanted > _size * 1.25f || (wanted < _size && wanted * 1.25f < _size)) Load(wanted);
    }

    private void Load(int size)
    {
        Unload();
        _size = size;
        var regular = Path.Combine(Folder, "DejaVuSans.ttf");
        var bold = Path.Combine(Folder, "DejaVuSans-Bold.ttf");
        _loadedFromFiles = File.Exists(regular) && File.Exists(bold);
        if (!_loadedFromFiles)
        {
            _log.Warning($"DejaVu Sans is not installed in {Folder}; using raylib's built-in font (Latin only).");
            _regular = _bold = Raylib.GetFontDefault();
            return;
        }
        _regular = LoadFile(regular, size);
        _bold = LoadFile(bold, size);
    }

    private Font LoadFile(string path, int size)
    {
        // Raylib warns about every wide Arabic ligature that it packs; the glyphs are fine, so keep those lines out.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private void Unload()
    {
        if (!_loadedFromFiles) return;
        Raylib.UnloadFont(_regular);
        Raylib.UnloadFont(_bold);
        _loadedFromFiles = false;
    }

    public void Dispose() => Unload();
}
