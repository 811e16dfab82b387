/*
 * Turns the world's UI draw list into raylib draw calls, once per Draw call. Draw opens the label
 * cache's frame, fetches the list, and hands a non-empty one to DrawItems, which sets the clip and
 * dispatches by element type. Panels and images are drawn here, while labels and text fields go to
 * a TextPainter that shares this painter's label cache and scissor. Rectangles arrive in window
 * pixels, and styling lengths such as radii and border widths are multiplied by the item's scale
 * first.
 */
using System.Numerics;
using Ludo.Desktop.Rendering;
using Ludo.Desktop.Text;
using Ludo.Desktop.Textures;
using Ludo.Engine;
using Ludo.Engine.Ui;
using Raylib_cs;
using UiImage = Ludo.Engine.Ui.Image;

namespace Ludo.Desktop.Ui;

/// <summary>Draws every shown UI element over the 3D scene, in tree order (later siblings on top): rounded panels
/// with borders, pictures (whole, cut from the left, or swept round their centre; named or handed in as pixels),
/// labels and text fields; the items of a scrolling list clipped to it.</summary>
public sealed class UiPainter : IDisposable
{
    private const int CornerSegments = 8;
    private readonly TextureLibrary _textures;
    private readonly FontBook _fonts;
    private readonly LabelImages _labels = new();
    private readonly PixelTextures _pixels = new();
    private readonly Scissor _scissor = new();
    private readonly TextPainter _text;

    public UiPainter(TextureLibrary textures, FontBook fonts)
    {
        _textures = textures;
        _fonts = fonts;
        // The text painter must get this same scissor: a text field narrows the clip set for its
        // item and then restores it.
        _text = new TextPainter(fonts, _labels, _scissor);
    }

    /// <summary>Textures made from pictures handed in as pixels, held now.</summary>
    public int PixelTextureCount => _pixels.Count;

    public void Draw(World world)
    {
        _labels.BeginFrame();
        var items = world.Ui().DrawList();
        if (items.Count > 0) DrawItems(items);
        // Runs even when the list is empty, so pixel textures are still swept on a frame that
        // shows no UI.
        _pixels.Sweep();
    }

    private void DrawItems(IReadOnlyList<UiDrawItem> items)
    {
        // The largest scale in the list is passed before any text is measured or drawn. Max throws
        // on an empty sequence, so the caller's count check is required.
        _fonts.Fit(items.Max(i => i.Scale));
        foreach (var item in items)
        {
            _scissor.Set(item.Clip);
            switch (item.Element)
            {
                case Panel panel:
                    DrawPanel(panel, item);
                    break;
                case UiImage image:
                    DrawImage(image, item);
                    break;
                case Label label:
                    _text.DrawLabel(label, item);
                    break;
                case TextField field:
                    _text.DrawField(field, item);
                    break;
            }
        }
        // Lifts the last item's clip, which would otherwise cut off whatever is drawn next.
        _scissor.Set(null);
    }

    private void DrawPanel(Panel panel, UiDrawItem item)
    {
        var rect = ToRaylib(item.Rect);
        var colour = item.Colour.ToRaylib();
        var roundness = Roundness(panel.CornerRadius * item.Scale, rect);
        // A picture takes precedence over rounding and fills the full rectangle; the border below
        // is still drawn over it.
        if (_textures.Find(panel.Picture) is { } picture)
            DrawPicture(picture, rect, colour);
        else if (roundness > 0)
            Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, colour);
        else
            Raylib.DrawRectangleRec(rect, colour);
        if (panel.BorderColor is not { } border || panel.BorderWidth <= 0) return;
        var width = panel.BorderWidth * item.Scale;
        // Insets by half the border width per side: a 100 by 40 panel with a 4 pixel border gives
        // 96 by 36, shifted by 2. The radius shrinks by the same half width.
        var inner = new Rectangle(rect.X + width / 2, rect.Y + width / 2, rect.Width - width, rect.Height - width);
        Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(panel.CornerRadius * item.Scale - width / 2, inner), CornerSegments, width, border.ToRaylib());
    }

    private void DrawImage(UiImage image, UiDrawItem item)
    {
        var rect = ToRaylib(item.Rect);
        var colour = item.Colour.ToRaylib();
        // Pixels handed in win over a named picture; with neither, the cases below fill with plain
        // colour.
        var picture = image.Pixels is { } pixels ? _pixels.For(image, pixels) : _textures.Find(image.Picture);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                var shown = rect with { Width = rect.Width * image.FillAmount };
                // Source and target widths shrink by the same fraction, so the picture is cut, not
                // squeezed: at 0.25, a 200 pixel texture in an 80 pixel rectangle shows its first
                // 50 texels across 20 pixels.
                if (picture is { } cut)
                    Raylib.DrawTexturePro(cut, new Rectangle(0, 0, cut.Width * image.FillAmount, cut.Height), shown, Vector2.Zero, 0, colour);
                else
                    Raylib.DrawRectangleRec(shown, colour);
                break;
            // A full sweep fails this guard and falls to the default case, which draws the whole
            // rectangle.
            case FillMethod.Radial360 when image.FillAmount < 1f:
                RadialFill.Draw(picture, rect, colour, image.FillAmount, image.FillStartAngle, image.FillClockwise);
                break;
            default:
                if (picture is { } whole) DrawPicture(whole, rect, colour);
                else Raylib.DrawRectangleRec(rect, colour);
                break;
        }
    }

    private static void DrawPicture(Texture2D picture, Rectangle rect, Color colour)
        => Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), rect, Vector2.Zero, 0, colour);

    /// <summary>
    /// Converts a pixel radius to raylib's 0 to 1 roundness, a share of half the shorter side:
    /// radius 10 on 100 by 40 gives 0.5, and 30 is clamped to 1. An empty rectangle returns 0,
    /// avoiding division by zero.
    /// </summary>
    private static float Roundness(float radius, Rectangle rect)
    {
        var shorter = Math.Min(rect.Width, rect.Height);
        return radius <= 0 || shorter <= 0 ? 0 : Math.Clamp(radius * 2f / shorter, 0f, 1f);
    }

    private static Rectangle ToRaylib(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Releases only what this painter created; the texture library and font book were passed in
    /// and stay with the caller.
    /// </summary>
    public void Dispose()
    {
        _labels.Dispose();
        _pixels.Dispose();
    }
}
