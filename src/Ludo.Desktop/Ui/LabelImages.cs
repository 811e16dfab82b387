using System.Numerics;
using Ludo.Engine.Rendering;
using Raylib_cs;

namespace Ludo.Desktop.Ui;

/// <summary>Labels with an outline or a shadow, each drawn once into an image of its own and from then on put on screen
/// as one picture: an outlined label is otherwise ten passes over its glyphs every frame. The image holds the label
/// with its colours premultiplied by their coverage, so laying it over the scene gives the same pixels as drawing the
/// passes there. An image unused for a while is let go.</summary>
public sealed class LabelImages : IDisposable
{
    private const int UnusedFramesKept = 120;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;
    private readonly Dictionary<LabelLook, Entry> _images = [];
    private readonly List<LabelLook> _unused = [];
    private int _frame;

    /// <summary>Images held now.</summary>
    public int Count => _images.Count;

    /// <summary>Starts a frame: lets go of the images no label has used for a while.</summary>
    public void BeginFrame()
    {
        _frame++;
        _unused.Clear();
        foreach (var (look, entry) in _images)
            if (_frame - entry.LastUsed > UnusedFramesKept) _unused.Add(look);
        foreach (var look in _unused)
        {
            Raylib.UnloadRenderTexture(_images[look].Image);
            _images.Remove(look);
        }
    }

    /// <summary>Puts the label on screen with the top-left corner of its text at <paramref name="at"/> (whole pixels),
    /// making its image first when this look has none: <paramref name="paint"/> draws the label's passes with the text
    /// at the point it is given.</summary>
    public void Draw(LabelLook look, Vector2 textSize, Vector2 at, Action<Vector2> paint)
    {
        if (!_images.TryGetValue(look, out var entry))
        {
            var margin = look.Margin;
            entry = new Entry(Make(textSize, margin, paint), margin);
            _images[look] = entry;
        }
        entry.LastUsed = _frame;
        var image = entry.Image.Texture;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // A render texture's rows run bottom to top, so it is drawn with its source flipped.
        Raylib.DrawTextureRec(image, new Rectangle(0, 0, image.Width, -image.Height), at - new Vector2(entry.Margin), Color.White);
        Raylib.EndBlendMode();
    }

    private static RenderTexture2D Make(Vector2 textSize, int margin, Action<Vector2> paint)
    {
        var image = Raylib.LoadRenderTexture((int)MathF.Ceiling(textSize.X) + 2 * margin, (int)MathF.Ceiling(textSize.Y) + 2 * margin);
        if (!Raylib.IsRenderTextureValid(image)) throw new InvalidOperationException($"A {textSize.X:F0}×{textSize.Y:F0} label image could not be made.");
        Raylib.SetTextureFilter(image.Texture, TextureFilter.Point);
        Raylib.BeginTextureMode(image);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as usual, which leaves it premultiplied by coverage; coverage itself adds up as "over" does.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        paint(new Vector2(margin));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return image;
    }

    public void Dispose()
    {
        foreach (var entry in _images.Values) Raylib.UnloadRenderTexture(entry.Image);
        _images.Clear();
    }

    private sealed class Entry(RenderTexture2D image, int margin)
    {
        public RenderTexture2D Image { get; } = image;

        public int Margin { get; } = margin;

        public int LastUsed { get; set; }
    }
}

/// <summary>Everything that decides how a cached label looks: font atlas, text, pixel size and every colour and offset.</summary>
public readonly record struct LabelLook(uint Font, string Text, float Size, Rgba Fill, Rgba? Outline, float OutlineWidth, Rgba? Shadow, Vector2 ShadowOffset)
{
    /// <summary>Pixels round the text that the outline and the shadow may reach into, plus one for filtering.</summary>
    public int Margin => (int)MathF.Ceiling((Outline != null ? OutlineWidth : 0f) + (Shadow != null ? MathF.Max(MathF.Abs(ShadowOffset.X), MathF.Abs(ShadowOffset.Y)) : 0f)) + 1;
}
