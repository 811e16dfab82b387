using Raylib_cs;

namespace Ludo.Desktop.Text;

/// <summary>The CPU half of loading a font: every glyph rasterized and packed into an atlas of coverage with its
/// mip-maps (the glyphs' own images are freed once packed).
/// It may run on a worker thread; <see cref="Upload"/> then makes the atlas texture on the window's thread.</summary>
public sealed unsafe class FontBake
{
    private const int Padding = 4;
    private readonly int _size;
    private readonly int _count;
    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly Image _atlas;

    /// <summary>Rasterizes the font in <paramref name="path"/>; a file that is not a whole font gives an
    /// <see cref="InvalidDataException"/> and nothing is left allocated.</summary>
    public FontBake(string path, int size, int[] codepoints)
    {
        _size = size;
        _count = codepoints.Length;
        var file = File.ReadAllBytes(path);
        if (FontFileCheck.ProblemOf(file) is { } problem) throw new InvalidDataException($"The font {path} is damaged: {problem}.");
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            _glyphs = Raylib.LoadFontData(data, file.Length, size, points, _count, FontType.Default);
        if (_glyphs == null) throw new InvalidDataException($"The font {path} could not be read.");
        Rectangle* recs = null;
        _atlas = Raylib.GenImageFontAtlas(_glyphs, &recs, _count, size, Padding, 0);
        _recs = recs;
        FreeGlyphImages();
        CoverageAtlas.KeepCoverage(ref _atlas);
        Raylib.ImageMipmaps(ref _atlas);
    }

    /// <summary>The font with its atlas on the GPU (mip-mapped, so that small text stays sharp); it owns the glyph data now.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = CoverageAtlas.Upload(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Drawing text reads only the atlas and each glyph's place and advance; the glyphs' own images served
    /// only to pack the atlas.</summary>
    private void FreeGlyphImages()
    {
        for (var i = 0; i < _count; i++)
        {
            Raylib.UnloadImage(_glyphs[i].Image);
            _glyphs[i].Image = default;
        }
    }

    /// <summary>Frees the glyphs and the atlas of a bake that will not be uploaded.</summary>
    public void Discard()
    {
        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_recs);
        Raylib.UnloadImage(_atlas);
    }
}
