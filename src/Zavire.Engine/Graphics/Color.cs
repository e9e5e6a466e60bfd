/*
 * Holds a colour as four floats that nothing here clamps, so arithmetic can leave the 0 to 1
 * range. Operators and blends return new values and never change their inputs. Text goes through
 * TryParse, which tries the names in Named first and then reads hex digits into one packed number
 * that it splits into channels.
 */
using System.Globalization;
using System.Numerics;

namespace Zavire.Engine;

/// <summary>A linear RGBA colour with channels from 0 to 1 (values above 1 are kept for brightening).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f, 1f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Perceived brightness (Rec. 601 weights), used by the grey look.</summary>
    public float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>
    /// Alpha is multiplied like the other channels, so tinting by a half-transparent colour also
    /// halves the opacity.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside 0 to 1 extrapolates past a or b; Lerp clamps t before calling this.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the '#' optional) or a few colour names.</summary>
    public static bool TryParse(string? text, out Color color) => TryParse(text.AsSpan(), out color);

    /// <summary>The same for characters in place (the mark-up reader passes its tags without cutting them out).</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Stays the result on every failure, so a caller that ignores the return value gets white.
        color = White;
        scoped var s = text.Trim();
        if (s.IsEmpty)
            return false;
        if (s.Length <= 6)
        {
            // Six characters fit the longest name, "yellow"; the length test above keeps longer
            // text from overflowing the buffer.
            Span<char> lower = stackalloc char[6];
            var name = lower[..s.ToLowerInvariant(lower)];
            if (Named(name, out color))
                return true;
        }
        if (s[0] == '#')
            s = s[1..];
        Span<char> doubled = stackalloc char[6];
        if (s.Length == 3)
        {
            // Each short digit is written twice: "F80" becomes "FF8800".
            for (var i = 0; i < 3; i++)
                doubled[2 * i] = doubled[2 * i + 1] = s[i];
            s = doubled;
        }
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits carry no alpha, so they move up one byte and gain an opaque one: FF8800
        // becomes FF8800FF, the same layout as eight digits.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    private static bool Named(ReadOnlySpan<char> name, out Color color)
    {
        switch (name)
        {
            case "white": color = White; return true;
            case "black": color = Black; return true;
            case "red": color = Red; return true;
            case "green": color = Green; return true;
            case "blue": color = Blue; return true;
            // Softer than full red plus green; alpha takes its default of 1.
            case "yellow": color = new Color(1f, 0.92f, 0.016f); return true;
            case "grey" or "gray": color = Grey; return true;
            case "clear": color = Clear; return true;
            default: color = White; return false;
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
