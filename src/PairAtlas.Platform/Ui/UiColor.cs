/*
 * Holds a colour as four float channels and converts it from bytes or hex text and back to bytes.
 * Arithmetic leaves channels unclamped, so a product or alpha factor may leave [0, 1]; the range
 * is enforced when a channel is read as a byte.
 */
using System.Globalization;

namespace PairAtlas.Platform.Ui;

/// <summary>A colour with straight (not premultiplied) alpha, each channel in [0, 1].</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    public static readonly UiColor White = new(1, 1, 1);
    public static readonly UiColor Black = new(0, 0, 0);
    public static readonly UiColor Clear = new(0, 0, 0, 0);

    public static UiColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static UiColor FromHex(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        // Six digits carry no alpha, so they move up one byte and gain FF: 336699 becomes
        // 336699FF, which the shifts below split into 33, 66, 99 and opaque alpha.
        if (digits.Length == 6) value = (value << 8) | 0xFF;
        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public UiColor WithAlpha(float alpha) => this with { A = alpha };

    public UiColor MultiplyAlpha(float factor) => this with { A = A * factor };

    public static UiColor operator *(UiColor a, UiColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public byte RedByte => ToByte(R);
    public byte GreenByte => ToByte(G);
    public byte BlueByte => ToByte(B);
    public byte AlphaByte => ToByte(A);

    /// <summary>
    /// Clamps before the cast: 1.2 gives 306, held at 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
