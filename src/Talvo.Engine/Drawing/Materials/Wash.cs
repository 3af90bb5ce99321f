using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// Draws a smooth shader by running it only at the corners of a coarse grid and blending between them. Without a graphics
/// card that costs a quarter of running it for every pixel.
/// </summary>
[Lasting]
internal static class Wash
{
    private const int Side = 25;

    private static readonly SKBitmap s_samples = new(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
    private static readonly SKCanvas s_canvas = new(s_samples);
    private static readonly Vector2[] s_corners =
        [.. Enumerable.Range(0, Side * Side).Select(i => new Vector2(i % Side, i / Side) / (Side - 1))];
    private static readonly List<ushort> s_triangles = [];
    private static readonly SKPaint s_paint = new();

    /// <summary>What the samples were taken of: the program, then the tint and the uniforms' values.</summary>
    private static ShaderProgram? s_program;
    private static float[] s_inputs = [];
    private static int s_inputCount;

    /// <summary>
    /// Draws the samples of the last wash again if they were taken of the same program with the same values, as those of
    /// a still sky are. Otherwise it notes these, for the <see cref="Draw"/> that must follow.
    /// </summary>
    public static bool TryRepeat(SKCanvas canvas, Material material, in ShaderInputs inputs, Blend blend, Occlusion occlusion)
    {
        var program = material.Program!;
        Span<float> values = stackalloc float[program.FloatCount + 4];
        (values[0], values[1], values[2], values[3]) = (inputs.Tint.R, inputs.Tint.G, inputs.Tint.B, inputs.Tint.A);
        material.WriteUniforms(inputs, values[4..]);

        // A picture may change without any value doing so.
        if (program.Pictures.Length == 0 && program == s_program && values.SequenceEqual(s_inputs.AsSpan(0, s_inputCount)))
        {
            (s_paint.Color, s_paint.BlendMode) = (SKColors.White, blend.ToSkia());
            DrawSamples(canvas, s_paint, occlusion);
            return true;
        }

        // Grown, never shrunk: a map's two skies take turns.
        s_program = program.Pictures.Length == 0 ? program : null;
        if (s_inputs.Length < values.Length)
        {
            s_inputs = new float[values.Length];
        }

        values.CopyTo(s_inputs);
        s_inputCount = values.Length;
        return false;
    }

    /// <summary>Covers (0, 0) to (1, 1) with what the paint's shader shows there. The paint is used up.</summary>
    public static void Draw(SKCanvas canvas, SKPaint paint, Occlusion occlusion)
    {
        var blend = paint.BlendMode;
        paint.BlendMode = SKBlendMode.Src;
        s_canvas.SetMatrix(SKMatrix.CreateScaleTranslation(Side - 1, Side - 1, 0.5f, 0.5f));
        s_canvas.DrawPaint(paint);

        paint.Reset();
        (paint.Color, paint.BlendMode) = (SKColors.White, blend);
        DrawSamples(canvas, paint, occlusion);
    }

    private static void DrawSamples(SKCanvas canvas, SKPaint paint, Occlusion occlusion)
    {
        ListShownCells(canvas.TotalMatrix.ToMatrix(), occlusion);
        if (s_triangles.Count > 0)
        {
            var colours = MemoryMarshal.Cast<byte, SKColor>(s_samples.GetPixelSpan());
            NativeSkia.DrawTriangles(canvas, s_corners, colours, CollectionsMarshal.AsSpan(s_triangles), paint);
        }
    }

    private static void ListShownCells(Matrix3x2 toDevice, Occlusion occlusion)
    {
        s_triangles.Clear();
        for (var low = 0; low < Side * (Side - 1); low++)
        {
            var high = low + Side;
            if (low % Side < Side - 1 && !occlusion.Hides(toDevice.Map(new Box(s_corners[low], s_corners[high + 1]).ToSkia())))
            {
                s_triangles.AddRange(
                    (ushort)low, (ushort)(low + 1), (ushort)high, (ushort)high, (ushort)(low + 1), (ushort)(high + 1));
            }
        }
    }
}
