using System.Numerics;
using Ludo.Desktop.Rendering;
using Ludo.Desktop.Text;
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;
using Raylib_cs;

namespace Ludo.Desktop.Ui;

/// <summary>Draws labels (aligned in their rect, with an optional shadow and outline, those from cached images) and text fields (text or
/// placeholder, and a blinking caret while focused). Text is drawn in visual order; a right-to-left field keeps its text
/// against the right edge with the caret at the text's left, where the next letter goes.</summary>
public sealed class TextPainter(FontBook fonts, LabelImages images, Scissor scissor)
{
    private const float Spacing = 0f;
    private const float FieldPadding = 10f;

    public void DrawLabel(Label label, UiDrawItem item)
    {
        var text = label.DisplayedText;
        if (text.Length == 0) return;
        var font = label.Bold ? fonts.Bold : fonts.Regular;
        var size = label.FontSize * item.Scale;
        var measured = Raylib.MeasureTextEx(font, text, size, Spacing);
        var r = item.Rect;
        var x = label.Horizontal switch
        {
            HorizontalAlign.Left => r.X,
            HorizontalAlign.Right => r.Right - measured.X,
            _ => r.X + (r.Width - measured.X) / 2f,
        };
        var y = label.Vertical switch
        {
            VerticalAlign.Top => r.Y,
            VerticalAlign.Bottom => r.Bottom - measured.Y,
            _ => r.Y + (r.Height - measured.Y) / 2f,
        };
        var at = new Vector2(MathF.Round(x), MathF.Round(y));
        var outline = label.OutlineWidth > 0 ? label.OutlineColor : null;
        var look = new LabelLook(font.Texture.Id, text, size, item.Colour, outline, label.OutlineWidth * item.Scale, label.ShadowColor, label.ShadowOffset * item.Scale);
        // A label fading in or out changes every frame, and a plain one is a single pass anyway: both are drawn directly.
        // So is one in a scrolling list, whose image would be made under the list's scissor.
        if (item.Colour.A == 255 && item.Clip == null && (look.Outline != null || look.Shadow != null))
            images.Draw(look, measured, at, origin => DrawPasses(font, look, origin));
        else
            DrawPasses(font, look, at);
    }

    private static void DrawPasses(Font font, LabelLook look, Vector2 at)
    {
        if (look.Shadow is { } shadow)
            Raylib.DrawTextEx(font, look.Text, at + look.ShadowOffset, look.Size, Spacing, shadow.ToRaylib());
        if (look.Outline is { } outline)
            DrawOutline(font, look.Text, at, look.Size, look.OutlineWidth, outline);
        Raylib.DrawTextEx(font, look.Text, at, look.Size, Spacing, look.Fill.ToRaylib());
    }

    public void DrawField(TextField field, UiDrawItem item)
    {
        var font = fonts.Regular;
        var size = field.FontSize * item.Scale;
        var text = field.DisplayedText;
        var r = item.Rect;
        var padding = FieldPadding * item.Scale;
        var height = Raylib.MeasureTextEx(font, "Ag", size, Spacing).Y;
        var width = text.Length > 0 ? Raylib.MeasureTextEx(font, text, size, Spacing).X : 0f;
        // Right to left: against the right edge, or against the left when too long, so the newest letters stay in view.
        var x = field.IsRightToLeft ? Math.Max(r.X + padding, r.Right - padding - width) : r.X + padding;
        var at = new Vector2(MathF.Round(x), MathF.Round(r.Y + (r.Height - height) / 2f));
        var outer = scissor.Current;
        scissor.Set(Scissor.Within(r, outer));
        if (text.Length > 0) Raylib.DrawTextEx(font, text, at, size, Spacing, item.Colour.ToRaylib());
        if (field.IsFocused && Raylib.GetTime() % 1.0 < 0.55)
        {
            var typed = field.Text.Length > 0 ? width : 0f;
            var caretX = field.IsRightToLeft && field.Text.Length > 0 ? at.X - 2f * item.Scale : at.X + typed + item.Scale;
            Raylib.DrawLineEx(new Vector2(caretX, at.Y), new Vector2(caretX, at.Y + height), Math.Max(1.5f, 2f * item.Scale), field.TextColor.ToRaylib());
        }
        scissor.Set(outer);
    }

    private static void DrawOutline(Font font, string text, Vector2 at, float size, float width, Rgba colour)
    {
        var c = colour.ToRaylib();
        for (var i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
            Raylib.DrawTextEx(font, text, at + new Vector2(cos, sin) * width, size, Spacing, c);
        }
    }
}
