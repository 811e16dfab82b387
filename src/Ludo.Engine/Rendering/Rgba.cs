namespace Ludo.Engine.Rendering;

/// <summary>A colour with 8-bit channels.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>A colour from a hex text such as "#3A7BD5" or "3A7BD5CC".</summary>
    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8)) throw new FormatException($"'{hex}' is not a colour of 6 or 8 hex digits.");
        var v = Convert.ToUInt32(h, 16);
        return h.Length == 6
            ? new Rgba((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>This colour with another alpha.</summary>
    public Rgba WithAlpha(byte a) => this with { A = a };

    /// <summary>This colour scaled toward black (factor below 1) or white (factor above 1).</summary>
    public Rgba Shade(float factor)
    {
        static byte Mix(byte c, float f) => f <= 1 ? (byte)Math.Clamp(c * f, 0, 255) : (byte)Math.Clamp(c + (255 - c) * (f - 1), 0, 255);
        return new Rgba(Mix(R, factor), Mix(G, factor), Mix(B, factor), A);
    }

    /// <summary>Opaque white.</summary>
    public static Rgba White => new(255, 255, 255);

    /// <summary>Opaque black.</summary>
    public static Rgba Black => new(0, 0, 0);
}
