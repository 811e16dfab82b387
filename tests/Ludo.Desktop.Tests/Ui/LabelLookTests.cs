using System.Numerics;
using Ludo.Desktop.Ui;
using Ludo.Engine.Rendering;

namespace Ludo.Desktop.Tests.Ui;

/// <summary>A cached label's image leaves room round its text for everything its passes draw there.</summary>
public sealed class LabelLookTests
{
    private static readonly Rgba Black = new(0, 0, 0);

    [Theory]
    [InlineData(false, 0f, false, 0f, 0f, 1)]
    [InlineData(true, 2f, false, 0f, 0f, 3)]
    [InlineData(true, 2.5f, false, 0f, 0f, 4)]
    [InlineData(false, 0f, true, 1.5f, -3f, 4)]
    [InlineData(true, 2f, true, 1.5f, 1.5f, 5)]
    // An outline width with no outline colour draws nothing, so it takes no room.
    [InlineData(false, 6f, true, 1f, 1f, 2)]
    public void TheMarginCoversTheOutlineAndTheShadowAndOnePixelMore(bool outlined, float width, bool shadowed, float dx, float dy, int margin)
    {
        var look = new LabelLook(1, "Blue Turn", 40f, Rgba.White, outlined ? Black : null, width, shadowed ? Black : null, new Vector2(dx, dy));

        Assert.Equal(margin, look.Margin);
    }
}
