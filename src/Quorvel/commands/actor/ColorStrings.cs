using System.Globalization;
using Engine.Rendering;

namespace Quorvel.Commands;

/// <summary>The two colour notations of level scripts: HTML colours and hexadecimal colours.</summary>
public static class ColorStrings
{
    // The CSS basic colours and the common extended ones a level designer reaches for.
    private static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Hex("000000"), ["silver"] = Hex("C0C0C0"), ["gray"] = Hex("808080"), ["grey"] = Hex("808080"),
        ["white"] = Hex("FFFFFF"), ["maroon"] = Hex("800000"), ["red"] = Hex("FF0000"), ["purple"] = Hex("800080"),
        ["fuchsia"] = Hex("FF00FF"), ["magenta"] = Hex("FF00FF"), ["green"] = Hex("008000"), ["lime"] = Hex("00FF00"),
        ["olive"] = Hex("808000"), ["yellow"] = Hex("FFFF00"), ["navy"] = Hex("000080"), ["blue"] = Hex("0000FF"),
        ["teal"] = Hex("008080"), ["aqua"] = Hex("00FFFF"), ["cyan"] = Hex("00FFFF"), ["orange"] = Hex("FFA500"),
        ["brown"] = Hex("A52A2A"), ["pink"] = Hex("FFC0CB"), ["gold"] = Hex("FFD700"), ["darkblue"] = Hex("00008B"),
        ["lightblue"] = Hex("ADD8E6"), ["darkgray"] = Hex("A9A9A9"), ["darkgrey"] = Hex("A9A9A9"),
        ["lightgray"] = Hex("D3D3D3"), ["lightgrey"] = Hex("D3D3D3"), ["transparent"] = Color.Clear,
    };

    /// <summary>
    /// An HTML colour: "#" and 3 (RGB), 4 (RGBA), 6 (RRGGBB) or 8 (RRGGBBAA) hexadecimal digits, or a colour name
    /// in any case; anything else is transparent black (0, 0, 0, 0).
    /// </summary>
    public static Color ParseHtml(string? text) => TryParseHtml(text, out Color color) ? color : Color.Clear;

    /// <inheritdoc cref="ParseHtml"/>
    public static bool TryParseHtml(string? text, out Color color)
    {
        color = Color.Clear;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        if (text[0] != '#')
        {
            return names.TryGetValue(text, out color);
        }
        string digits = text[1..];
        if (digits.Length is 3 or 4)
        {
            digits = string.Concat(digits.Select(d => new string(d, 2)));
        }
        if (digits.Length is not (6 or 8) || !IsHex(digits))
        {
            return false;
        }
        color = Hex(digits);
        return true;
    }

    /// <summary>
    /// A hexadecimal colour: leading '#' characters are dropped, the next six characters are RRGGBB and the two
    /// after them, when present, alpha (else FF); further characters are ignored.
    /// </summary>
    /// <exception cref="FormatException">Fewer than six characters, exactly seven, or a character that is no hexadecimal digit.</exception>
    public static Color ParseHex(string? text)
    {
        string digits = (text ?? "").TrimStart('#');
        if (digits.Length < 6 || digits.Length == 7)
        {
            throw new FormatException($"Hex colour needs RRGGBB or RRGGBBAA: '{text}'");
        }
        digits = digits.Length == 6 ? digits : digits[..8];
        if (!IsHex(digits))
        {
            throw new FormatException($"Hex colour has a character that is no hexadecimal digit: '{text}'");
        }
        return Hex(digits);
    }

    private static bool IsHex(string digits) => digits.All(char.IsAsciiHexDigit);

    /// <summary>Six or eight digits already checked.</summary>
    private static Color Hex(string digits)
    {
        uint value = uint.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        if (digits.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }
        return Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }
}
