/*
 * Holds a shader program with named numbers and pictures, and turns them into a native shader for
 * drawing. A value is looked up in the material itself, then in Everywhere; numbers fall back last
 * on the shader's own default. Load and FromJson build materials from files, and the copying
 * constructor keeps later changes away from the loaded one. When drawing, Wrap collects the
 * uniforms and pictures in the order the program declares them and puts the shader around an
 * existing one.
 */
using System.Text.Json;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// A shader and the values of its named properties. As a resource it is an SkSL file, or a JSON file with an optional
/// "shader" and values. A property the shader does not declare can still be set and read back.
/// </summary>
public sealed class Material : IResource<Material>
{
    /// <summary>Multiplies whatever is drawn, unless the shader declares this property and so uses it its own way.</summary>
    public const string ColourProperty = "_Color";

    /// <summary>
    /// Every kind of number is kept as plain floats: a bool takes one, a colour four.
    /// </summary>
    private readonly Dictionary<string, float[]> _numbers = [];
    private readonly Dictionary<string, Picture> _pictures = [];

    /// <summary>A material without a shader.</summary>
    public Material() { }

    /// <summary>
    /// Numbers are copied into new arrays, while the program and the pictures are shared with the
    /// original.
    /// </summary>
    public Material(Material original)
    {
        (Name, Program) = (original.Name, original.Program);
        foreach (var (name, numbers) in original._numbers)
        {
            Set(name, numbers);
        }

        foreach (var (name, picture) in original._pictures)
        {
            Set(name, picture);
        }
    }

    /// <summary>A fresh copy of the material at a resource path.</summary>
    public Material(string path) : this(Resources.Load<Material>(path)) { }

    /// <summary>Values that reach every material that has none of its own under that name.</summary>
    public static Material Everywhere => field ??= new Material();

    public string Name { get; private init; } = "";

    public Colour Tint
    {
        // Without the test an unset tint would read as four zeros, transparent black, instead of
        // leaving colours as they are.
        get => Numbers(ColourProperty) is null ? Colour.White : GetColour(ColourProperty);
        set => Set(ColourProperty, value);
    }

    /// <summary>
    /// Null for a material without a shader, on which Wrap and WriteUniforms must not be called.
    /// </summary>
    internal ShaderProgram? Program { get; private init; }

    /// <summary>True while the shader would change nothing, and so need not run.</summary>
    internal bool IsAtRest => Program?.RestsAt is { } name && GetFloat(name) == 1;

    /// <summary>
    /// White when the shader declares the colour itself, or the tint would be applied twice.
    /// </summary>
    internal Colour Multiplier => Program?.Declares(ColourProperty) == true ? Colour.White : Tint;

    public static string[] Extensions => [".sksl", ".json"];

    public static Material Load(ResourceFile file) => file.Name.EndsWith(".json", StringComparison.Ordinal)
        ? FromJson(file.Path, file.ReadJson())
        : new Material { Name = file.Path, Program = new ShaderProgram(file.ReadText()) };

    public void Set(string name, float value) => Set(name, [value]);

    public void Set(string name, bool value) => Set(name, value ? 1 : 0);

    public void Set(string name, Vector2 value) => Set(name, [value.X, value.Y]);

    public void Set(string name, Vector4 value) => Set(name, [value.X, value.Y, value.Z, value.W]);

    public void Set(string name, Colour value) => Set(name, [value.R, value.G, value.B, value.A]);

    public void Set(string name, ReadOnlySpan<float> values)
    {
        // An array of the right length is overwritten in place, so setting a value every frame
        // allocates nothing. Going from a Vector2 to a float replaces it.
        if (!_numbers.TryGetValue(name, out var numbers) || numbers.Length != values.Length)
        {
            _numbers[name] = numbers = new float[values.Length];
        }

        values.CopyTo(numbers);
    }

    public void Set(string name, Picture? picture)
    {
        if (picture is null)
        {
            // Removing the entry lets the picture from Everywhere show through again.
            _pictures.Remove(name);
        }
        else
        {
            _pictures[name] = picture;
        }
    }

    public float GetFloat(string name) => GetVector(name).X;

    /// <summary>
    /// Missing numbers read as 0: a stored (3, 4) gives (3, 4, 0, 0), and an unknown name gives all
    /// zeros.
    /// </summary>
    public Vector4 GetVector(string name)
    {
        Span<float> four = [0, 0, 0, 0];
        CopyAsManyAsFit(Numbers(name), four);
        return new Vector4(four);
    }

    public Colour GetColour(string name)
    {
        var value = GetVector(name);
        return new Colour(value.X, value.Y, value.Z, value.W);
    }

    public Picture? GetPicture(string name) => _pictures.GetValueOrDefault(name) ?? Everywhere._pictures.GetValueOrDefault(name);

    /// <summary>Makes the native shader that restyles <paramref name="image"/>, which it takes over.</summary>
    internal nint Wrap(nint image, in ShaderInputs inputs, Matrix3x2 placement)
    {
        var program = Program!;
        Span<float> values = stackalloc float[program.FloatCount];
        WriteUniforms(inputs, values);
        Span<nint> children = stackalloc nint[program.Pictures.Length];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = program.Pictures[i] == "image" ? image : PictureShader(program.Pictures[i]);
        }

        // The image now belongs to this method, so if the shader has no slot for it, it must be
        // released here or it would leak.
        if (!children.Contains(image))
        {
            NativeSkia.ReleaseShader(image);
        }

        return NativeSkia.EffectShader(program.Effect, values, children, placement.ToSkia());
    }

    /// <summary>The values that the program's uniforms take, <see cref="ShaderProgram.FloatCount"/> of them.</summary>
    internal void WriteUniforms(in ShaderInputs inputs, Span<float> values)
    {
        // Uniforms are packed in declared order without gaps: lengths 1, 2 and 4 fill slots 0, 1
        // to 2 and 3 to 6. A span that is too short throws.
        foreach (var uniform in Program!.Uniforms)
        {
            Write(uniform.Name, inputs, values[..uniform.Default.Length]);
            values = values[uniform.Default.Length..];
        }
    }

    private static void CopyAsManyAsFit(ReadOnlySpan<float> from, Span<float> to) =>
        from[..Math.Min(from.Length, to.Length)].CopyTo(to);

    private static Material FromJson(string path, JsonElement file)
    {
        // "shader" is a resource path, loaded as a material and copied, so its values come along
        // and the properties below override them.
        var material = file.TryGetProperty("shader", out var shader)
            ? new Material(shader.GetString()!) { Name = path }
            : new Material { Name = path };
        foreach (var property in file.EnumerateObject().Where(property => property.Name != "shader"))
        {
            var (name, value) = (property.Name, property.Value);
            if (value.ValueKind == JsonValueKind.Number)
            {
                material.Set(name, value.GetSingle());
            }
            else if (value.ValueKind == JsonValueKind.Array)
            {
                // Text that starts with # is read as a colour, and other text as the path of a
                // picture.
                material.Set(name, value.EnumerateArray().Select(number => number.GetSingle()).ToArray());
            }
            else if (value.ToString().StartsWith('#'))
            {
                material.Set(name, Colour.FromJson(value));
            }
            else
            {
                material.Set(name, Resources.Load<Picture>(value.ToString()));
            }
        }

        return material;
    }

    /// <summary>
    /// Returns the stored array itself and not a copy, so callers must only read it. Null means
    /// that nobody knows the name.
    /// </summary>
    private float[]? Numbers(string name) =>
        _numbers.GetValueOrDefault(name) ?? Everywhere._numbers.GetValueOrDefault(name) ?? Program?.DefaultOf(name);

    private void Write(string name, in ShaderInputs inputs, Span<float> into)
    {
        var (tint, m) = inputs;
        // These four names are always filled from the drawing inputs or the clock; a value set
        // under one of them never reaches the shader. "size" is the length of the matrix's two
        // axes, so a quarter turn with axes (0, 3) and (-2, 0) still gives 3 by 2.
        CopyAsManyAsFit(name switch
        {
            "tint" => [tint.R, tint.G, tint.B, tint.A],
            "time" => [Time.Now],
            "size" => [float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22)],
            "toWorld" => [m.M11, m.M12, 0, m.M21, m.M22, 0, m.M31, m.M32, 1],
            _ => (ReadOnlySpan<float>)Numbers(name),
        }, into);
    }

    /// <summary>
    /// A picture that is set nowhere becomes the clear one, so each slot gets a shader.
    /// </summary>
    private nint PictureShader(string name) => Picture.UvShader(
        (GetPicture(name) ?? Picture.Clear).Raster(Picture.PixelsPerUnit), SKShaderTileMode.Clamp, Matrix3x2.Identity);
}
