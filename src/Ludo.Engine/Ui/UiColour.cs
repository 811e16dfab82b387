using Ludo.Engine.Rendering;

namespace Ludo.Engine.Ui;

/// <summary>Colour arithmetic of the UI.</summary>
public static class UiColour
{
    /// <summary>Channel by channel product, as a tint is applied.</summary>
    public static Rgba Multiply(Rgba a, Rgba b) => new(Mul(a.R, b.R), Mul(a.G, b.G), Mul(a.B, b.B), Mul(a.A, b.A));

    private static byte Mul(byte x, byte y) => (byte)((x * y + 127) / 255);
}
