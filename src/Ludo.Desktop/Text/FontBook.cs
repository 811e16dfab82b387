using Ludo.Desktop.Hosting;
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
    private static readonly string RegularFile = Path.Combine(Folder, "DejaVuSans.ttf");
    private static readonly string BoldFile = Path.Combine(Folder, "DejaVuSans-Bold.ttf");
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x2010, 0x2027), (0x20AC, 0x20AC),
        (0x590, 0x5FF), (0x600, 0x6FF), (0xFE70, 0xFEFF),
    ];
    private static readonly int[] Codepoints = Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();

    private Font _regular;
    private Font _bold;
    private bool _fromFiles;
    private int _size;

    /// <summary>Uploads fonts baked by <see cref="BakeAll"/> (null: not installed, so raylib's own font is used).</summary>
    public FontBook(Task<FontBake[]?> baking, DevLog log)
    {
        if (BoundedWait.Result(baking, BoundedWait.StartupLimit, "Baking the fonts") is not { } baked)
        {
            log.Warning($"DejaVu Sans is not installed in {Folder}; using raylib's built-in font (Latin only).");
            _regular = _bold = Raylib.GetFontDefault();
            return;
        }
        Use(baked, BaseSize);
    }

    public Font Regular => _regular;

    public Font Bold => _bold;

    /// <summary>Starts rasterizing both fonts on worker threads, so that it overlaps the window opening.</summary>
    public static async Task<FontBake[]?> BakeAll()
    {
        if (!Installed) return null;
        var regular = Task.Run(() => new FontBake(RegularFile, BaseSize, Codepoints));
        var bold = Task.Run(() => new FontBake(BoldFile, BaseSize, Codepoints));
        return [await regular, await bold];
    }

    /// <summary>Renders the fonts again when text is drawn at <paramref name="uiScale"/> times its reference size and
    /// the glyphs would otherwise be stretched by more than a quarter (or are far larger than needed).</summary>
    public void Fit(float uiScale)
    {
        if (!_fromFiles) return;
        var wanted = Math.Clamp((int)MathF.Round(BaseSize * Math.Max(1f, uiScale) / 16f) * 16, BaseSize, 128);
        if (wanted <= _size * 1.25f && wanted * 1.25f >= _size) return;
        Unload();
        Use([new FontBake(RegularFile, wanted, Codepoints), new FontBake(BoldFile, wanted, Codepoints)], wanted);
    }

    private static bool Installed => File.Exists(RegularFile) && File.Exists(BoldFile);

    private void Use(FontBake[] baked, int size)
    {
        _regular = baked[0].Upload();
        _bold = baked[1].Upload();
        _size = size;
        _fromFiles = true;
    }

    private void Unload()
    {
        if (!_fromFiles) return;
        Raylib.UnloadFont(_regular);
        Raylib.UnloadFont(_bold);
        _fromFiles = false;
    }

    public void Dispose() => Unload();
}
