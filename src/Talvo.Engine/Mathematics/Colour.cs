using System.Globalization;
using System.Text.Json;

namespace Talvo.Engine;

/// <summary>
/// A colour of four channels from 0 to 1, not premultiplied. Authored as "#rrggbb", "#rrggbbaa" or [r, g, b, a].
/// </summary>
public readonly record struct Colour(float R, float G, float B, float A = 1) : IJsonValue<Colour>
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Clear => new(0, 0, 0, 0);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Colour FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The colour of a literal such as 0x2ea8ff.</summary>
    public static Colour FromRgb(int rgb) => FromBytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    /// <summary>Reads six or eight hex digits, with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Colour colour)
    {
        var digits = text.StartsWith('#') ? text[1..] : text;
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            colour = default;
            return false;
        }

        colour = digits.Length == 6 ? FromRgb((int)bits) : FromRgb((int)(bits >> 8)).WithAlpha((bits & 255) / 255f);
        return true;
    }

    public static Colour FromJson(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.String && TryParse(json.GetString(), out var colour))
        {
            return colour;
        }

        return json.ValueKind == JsonValueKind.Array && ValueReader.Read<float[]>(json) is { Length: 3 or 4 } channels
            ? new Colour(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1)
            : throw new ContentException($"{json.GetRawText()} is not a colour");
    }

    /// <summary>Blends two colours; <paramref name="t"/> is held between 0 and 1.</summary>
    public static Colour Lerp(Colour from, Colour to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public Colour WithAlpha(float alpha) => this with { A = alpha };
}
