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
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x2010, 0x2027), (0x20AC, 0x20AC),
        (0x590, 0x5FF), (0x600, 0x6FF), (0xFE70, 0xFEFF),
    ];
    private static readonly int[] Codepoints = Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();

    private readonly DevLog _log;
    private readonly string _folder;
    private Font _regular;
    private Font _bold;
    private bool _fromFiles;
    private int _size;

    /// <summary>Uploads fonts baked by <see cref="BakeAll()"/>; when they could not be made (not installed, damaged),
    /// raylib's own font is used and the reason is logged as a warning.</summary>
    public FontBook(Task<FontBaking> baking, DevLog log)
    {
        _log = log;
        var result = BoundedWait.Result(baking, BoundedWait.StartupLimit, "Baking the fonts");
        _folder = result.Folder;
        if (result.Fonts is not { } baked)
        {
            log.Warning(result.Problem ?? "The fonts could not be made; using raylib's built-in font (Latin only).");
            _regular = _bold = Raylib.GetFontDefault();
            return;
        }
        Use(baked, BaseSize);
    }

    public Font Regular => _regular;

    public Font Bold => _bold;

    /// <summary>Starts rasterizing both fonts from the system's DejaVu folder on worker threads, so that it overlaps
    /// the window opening.</summary>
    public static Task<FontBaking> BakeAll() => BakeAll(Folder);

    /// <summary>Starts rasterizing DejaVuSans.ttf and DejaVuSans-Bold.ttf from <paramref name="folder"/> on worker
    /// threads. A missing, unreadable or damaged file gives no fonts and the reason, never an exception.</summary>
    public static async Task<FontBaking> BakeAll(string folder)
    {
        if (!File.Exists(RegularIn(folder)) || !File.Exists(BoldIn(folder)))
            return new FontBaking(null, $"DejaVu Sans is not installed in {folder}; using raylib's built-in font (Latin only).", folder);
        Task<FontBake>[] bakes =
        [
            Task.Run(() => new FontBake(RegularIn(folder), BaseSize, Codepoints)),
            Task.Run(() => new FontBake(BoldIn(folder), BaseSize, Codepoints)),
        ];
        try
        {
            return new FontBaking(await Task.WhenAll(bakes), null, folder);
        }
        catch (Exception e) when (IsUnusableFile(e))
        {
            foreach (var bake in bakes)
                if (bake.IsCompletedSuccessfully) (await bake).Discard();
            return new FontBaking(null, $"{e.Message} Using raylib's built-in font (Latin only).", folder);
        }
    }

    /// <summary>Renders the fonts again when text is drawn at <paramref name="uiScale"/> times its reference size and
    /// the glyphs would otherwise be stretched by more than a quarter (or are far larger than needed). When the files
    /// can no longer be read, the fonts in use stay, with one warning.</summary>
    public void Fit(float uiScale)
    {
        if (!_fromFiles) return;
        var wanted = Math.Clamp((int)MathF.Round(BaseSize * Math.Max(1f, uiScale) / 16f) * 16, BaseSize, 128);
        if (wanted <= _size * 1.25f && wanted * 1.25f >= _size) return;
        FontBake? regular = null;
        try
        {
            regular = new FontBake(RegularIn(_folder), wanted, Codepoints);
            var bold = new FontBake(BoldIn(_folder), wanted, Codepoints);
            Unload();
            Use([regular, bold], wanted);
        }
        catch (Exception e) when (IsUnusableFile(e))
        {
            regular?.Discard();
            // Keeping the size asked for stops a retry every frame; the fonts in use are only less sharp.
            _size = wanted;
            _log.Warning($"{e.Message} The fonts stay at the size they have.");
        }
    }

    private static string RegularIn(string folder) => Path.Combine(folder, "DejaVuSans.ttf");

    private static string BoldIn(string folder) => Path.Combine(folder, "DejaVuSans-Bold.ttf");

    private static bool IsUnusableFile(Exception e) => e is InvalidDataException or IOException or UnauthorizedAccessException;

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
