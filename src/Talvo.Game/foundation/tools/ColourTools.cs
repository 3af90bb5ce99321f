namespace Talvo.Game;

/// <summary>The named colours, hex text, and the alpha of everything that is drawn.</summary>
public static partial class ColourTools
{
    public static readonly Colour redColor = Colour.FromBytes(210, 82, 82);
    public static readonly Colour blueColor = Colour.FromBytes(92, 133, 231);
    public static readonly Colour greenColor = Colour.FromBytes(9, 131, 30);
    public static readonly Colour limeGreenColor = HexToColor("BAE58AFF");
    public static readonly Colour limeGreenDarkColor = HexToColor("C3E332");

    // Traps pick these by name, and the names stay although violet shows as a pale yellow and yellow as a violet.
    public static readonly Colour violetColor = Colour.FromBytes(255, 240, 190);
    public static readonly Colour indigoColor = Colour.FromBytes(66, 186, 170);
    public static readonly Colour yellowColor = Colour.FromBytes(175, 49, 255);
    public static readonly Colour orangeColor = Colour.FromBytes(248, 186, 147);
    public static readonly Colour purpleMistBottomColor = HexToColor("E187EE");
    public static readonly Colour purpleMistTopColor = HexToColor("F2A5FF");

    private static readonly Colour[] colourList =
        [redColor, blueColor, greenColor, violetColor, indigoColor, yellowColor, orangeColor];

    public enum Colors
    {
        RED,
        BLUE,
        GREEN,
        VIOLET,
        INDIGO,
        YELLOW,
        ORANGE,
    }

    public static Colour GetColor(Colors c) => colourList[(int)c];

    /// <summary>Any colour of the palette but the last.</summary>
    public static Colour GetRandomColor() => colourList[Chance.Range(0, colourList.Length - 1)];

    public static void SetAlpha(ref Colour colour, float alpha) => colour = colour.WithAlpha(alpha);

    /// <summary>Sets the alpha of a sprite, a text or an image.</summary>
    public static void SetAlpha(this ITinted target, float alpha) => target.Tint = target.Tint.WithAlpha(alpha);

    /// <summary>Fades a sprite, a text or an image.</summary>
    public static Tween DOFade(ITinted target, float alpha, float duration) => target.FadeTo(alpha, duration);

    /// <summary>Six upper-case hex digits; alpha is dropped.</summary>
    public static string ColorToHex(Colour colour) => Convert.ToHexString([ToByte(colour.R), ToByte(colour.G), ToByte(colour.B)]);

    /// <summary>Reads six hex digits, or eight with alpha; "#" and "0x" are passed over.</summary>
    /// <exception cref="FormatException">The text is no colour.</exception>
    public static Colour HexToColor(string text) =>
        TryHexToColor(text, out var colour) ? colour : throw new FormatException($"\"{text}\" is not a colour");

    public static bool TryHexToColor(string text, out Colour colour)
    {
        var digits = text.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
        return Colour.TryParse(digits.Length is <= 6 or 8 ? digits : digits[..6], out colour);
    }

    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * byte.MaxValue);
}
