using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>What the engine tells every shader that declares a uniform for it.</summary>
internal readonly record struct ShaderInputs(Colour Tint, Matrix3x2 UvToWorld);

/// <summary>
/// A compiled SkSL file. Its entry point is <c>half4 main(float2 uv)</c>, uv running from 0 to 1 with y up, and pictures
/// are sampled the same way. A uniform's default follows it as <c>// = 1 0 0 1</c>, and <c>#include "Path"</c> pulls in another
/// file. The engine fills in image, tint (then the shader must apply it), time, size (world units) and toWorld (float3x3).
/// </summary>
internal sealed partial class ShaderProgram
{
    public ShaderProgram(string text)
    {
        var source = IncludeLine().Replace(text, include => OnOneLine(include.Groups[1].Value));
        KeepsShape = TakePragma(ref source, "keeps_shape");
        IsSmooth = TakePragma(ref source, "smooth");
        RestsAt = RestLine().Match(source) is { Success: true } rest ? rest.Groups[1].Value : null;
        source = RestLine().Replace(source, "");

        // On OpenGL Skia renames a uniform with "_X" in its name and then fails to find it, which leaves it 0.
        Effect = SKRuntimeEffect.CreateShader(source.Replace("_X", "_x", StringComparison.Ordinal), out var errors)
            ?? throw new ContentException($"line {errors.Replace("error: ", "", StringComparison.Ordinal).Trim()}");
        Pictures = [.. Effect.Children];
        Uniforms = [.. UniformLine().Matches(source).Select(ReadUniform)];
        FloatCount = Uniforms.Sum(uniform => uniform.Default.Length);
        if (FloatCount * sizeof(float) != Effect.UniformSize)
        {
            throw new ContentException("uniforms must be floats, vectors or float3x3, each declared by itself.");
        }

        TakesTint = Declares("tint");
    }

    public SKRuntimeEffect Effect { get; }

    public string[] Pictures { get; }

    public Uniform[] Uniforms { get; }

    public int FloatCount { get; }

    public bool TakesTint { get; }

    /// <summary>"#pragma keeps_shape" promises that the alpha it gives is its image's times the tint's.</summary>
    public bool KeepsShape { get; }

    /// <summary>"#pragma smooth" promises that its colour changes too gently to be worked out for every pixel.</summary>
    public bool IsSmooth { get; }

    /// <summary>"#pragma rests_at NAME" promises that it changes nothing while that uniform is 1.</summary>
    public string? RestsAt { get; }

    public bool Declares(string name) => DefaultOf(name) is not null;

    public float[]? DefaultOf(string name)
    {
        foreach (var uniform in Uniforms)
        {
            if (uniform.Name == name)
            {
                return uniform.Default;
            }
        }

        return null;
    }

    private static bool TakePragma(ref string source, string name)
    {
        var length = source.Length;
        source = source.Replace("#pragma " + name, "", StringComparison.Ordinal);
        return source.Length < length;
    }

    /// <summary>An included file takes one line, so that errors keep their line numbers.</summary>
    private static string OnOneLine(string path)
    {
        var file = Resources.Find(path, ".sksl") ?? throw new ContentException($"there is no \"{path}\" to include");
        return Comment().Replace(file.ReadText(), "/*$0*/").ReplaceLineEndings(" ");
    }

    private static Uniform ReadUniform(Match line)
    {
        int Count(string group) =>
            line.Groups[group].Success ? int.Parse(line.Groups[group].Value, CultureInfo.InvariantCulture) : 1;
        var values = new float[Count("rows") * Count("columns") * Count("length")];
        var words = line.Groups["default"].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < Math.Min(words.Length, values.Length); i++)
        {
            values[i] = float.Parse(words[i], CultureInfo.InvariantCulture);
        }

        return new Uniform(line.Groups["name"].Value, values);
    }

    [GeneratedRegex(@"\buniform +(?:float|half)(?<rows>\d)?(?:x(?<columns>\d))? +(?<name>\w+)(?:\[(?<length>\d+)\])?;"
        + @"(?: *(?:/\*)?// =(?<default>(?: +-?\d+(?:\.\d+)?)+))?")]
    private static partial Regex UniformLine();

    [GeneratedRegex("#include \"([^\"]+)\"")]
    private static partial Regex IncludeLine();

    [GeneratedRegex(@"#pragma rests_at (\w+)")]
    private static partial Regex RestLine();

    [GeneratedRegex("//.*")]
    private static partial Regex Comment();

    internal sealed record Uniform(string Name, float[] Default);
}
