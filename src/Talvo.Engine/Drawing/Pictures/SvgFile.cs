using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Talvo.Engine;

/// <summary>
/// Reads an SVG as a picture. Its root may carry, in view box units: data-unit (how many make a world unit),
/// data-pivot="x y" and data-slice="left top right bottom"; and data-pixels, the most that a soft picture is worth.
/// </summary>
internal static partial class SvgFile
{
    private static readonly Lock s_oneAtATime = new();

    /// <summary>Takes one thread, and leaves the others to the pictures that are wanted now.</summary>
    private static readonly TaskFactory s_aside = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    public static Picture Read(string path, string text)
    {
        var root = Parse(text);
        var box = Numbers(root, "viewBox", 4) ?? throw Fault(root, "the root needs a viewBox");
        var (origin, size) = (new Vector2(box[0], box[1]), new Vector2(box[2], box[3]));
        var unit = Numbers(root, "data-unit", 1)?[0] ?? Picture.PixelsPerUnit;
        if (size.X <= 0 || size.Y <= 0 || unit <= 0)
        {
            throw Fault(root, "the picture has no size");
        }

        CheckGeometry(root);
        var pivot = Numbers(root, "data-pivot", 2) is { } point ? (new Vector2(point) - origin) / size : new Vector2(0.5f);
        var border = Numbers(root, "data-slice", 4) is { } margins ? new Vector4(margins) / unit : default;
        var largest = (int?)Numbers(root, "data-pixels", 1)?[0] ?? VectorPicture.LargestRaster;

        // Building the drawing is slow. A run without a screen never needs it; one with a screen gets it ready on the side,
        // so that a picture's first showing does not stall the frame.
        var drawing = new Lazy<SKPicture?>(() => Build(root, size));
        if (Renderer.Current is not null)
        {
            _ = s_aside.StartNew(() => drawing.Value);
        }

        return new VectorPicture(path, size / unit, new Vector2(pivot.X, 1 - pivot.Y), border, largest, canvas =>
        {
            canvas.Scale(1 / unit);
            canvas.DrawPicture(drawing.Value ?? throw new ContentException($"{path}.svg: nothing in it can be drawn"));
        }, build: () => _ = drawing.Value);
    }

    private const string Smallest = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><rect width="1" height="1"/></svg>""";

    /// <summary>Starts the SVG library, which takes a while the first time, so that the next picture is built sooner.</summary>
    public static void WarmUp() => Build(Parse(Smallest), Vector2.One)?.Dispose();

    private static XElement Parse(string text)
    {
        try
        {
            var root = XDocument.Parse(text, LoadOptions.SetLineInfo).Root!;
            return root.Name == XName.Get("svg", "http://www.w3.org/2000/svg")
                ? root
                : throw Fault(root, "the root must be <svg xmlns=\"http://www.w3.org/2000/svg\">");
        }
        catch (XmlException error)
        {
            throw new ContentException($"line {error.LineNumber}: {error.Message}");
        }
    }

    /// <summary>The SVG library skips a shape it cannot read without a word.</summary>
    private static void CheckGeometry(XElement root)
    {
        foreach (var attribute in root.Descendants().Attributes())
        {
            if (attribute.Name.LocalName is "d" or "points" && NotGeometry().Match(attribute.Value) is { Success: true } stray)
            {
                throw Fault(attribute, $"'{stray.Value}' does not belong in \"{attribute.Name}\"");
            }
        }
    }

    private static SKPicture? Build(XElement root, Vector2 size)
    {
        root.SetAttributeValue("width", size.X);
        root.SetAttributeValue("height", size.Y);
        lock (s_oneAtATime)
        {
            return new SKSvg().FromSvg(root.ToString(SaveOptions.DisableFormatting));
        }
    }

    private static float[]? Numbers(XElement root, string name, int count)
    {
        if (root.Attribute(name) is not { } attribute)
        {
            return null;
        }

        var numbers = attribute.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw Fault(attribute, $"{name} takes {count} number(s)");
    }

    private static ContentException Fault(IXmlLineInfo place, string what) =>
        new($"line {place.LineNumber}: {what}");

    [GeneratedRegex(@"[^\d\s.,+\-eEMmLlHhVvCcSsQqTtAaZz]")]
    private static partial Regex NotGeometry();
}
