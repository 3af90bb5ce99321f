using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// The few calls made straight into Skia's C library. Their managed twins allocate a wrapper each, and these run for
/// every shaded or tinted thing in every frame. A handle returned here is owned by the caller.
/// </summary>
internal static unsafe partial class NativeSkia
{
    private const string Library = "libSkiaSharp";

    public static nint ImageShader(SKImage image, SKShaderTileMode tiling, SKMatrix placement)
    {
        var sampling = Painter.Smooth;
        return MakeImageShader(image.Handle, tiling, tiling, &sampling, &placement);
    }

    /// <summary>Makes a shader of an effect, and releases the children.</summary>
    public static nint EffectShader(SKRuntimeEffect effect, ReadOnlySpan<float> uniforms, Span<nint> children, SKMatrix placement)
    {
        fixed (float* values = uniforms)
        fixed (nint* inputs = children)
        {
            var data = CopyData(values, uniforms.Length * sizeof(float));
            var shader = MakeEffectShader(effect.Handle, data, inputs, children.Length, &placement);
            ReleaseData(data);
            foreach (var child in children)
            {
                ReleaseShader(child);
            }

            return shader;
        }
    }

    /// <summary>Hands a shader over to a paint; zero takes the paint's shader away.</summary>
    public static void GiveShader(SKPaint paint, nint shader)
    {
        SetShader(paint.Handle, shader);
        if (shader != 0)
        {
            ReleaseShader(shader);
        }
    }

    /// <summary>Makes a paint multiply what it draws by a colour.</summary>
    public static void SetMultiplier(SKPaint paint, SKColor colour)
    {
        var filter = colour == SKColors.White ? 0 : MakeBlendFilter((uint)colour, SKBlendMode.Modulate);
        SetFilter(paint.Handle, filter);
        if (filter != 0)
        {
            ReleaseFilter(filter);
        }
    }

    /// <summary>The paint's shader is sampled at the points themselves. Colours and indices may be left empty.</summary>
    public static void DrawTriangles(
        SKCanvas canvas, ReadOnlySpan<Vector2> points, ReadOnlySpan<SKColor> colours, ReadOnlySpan<ushort> indices, SKPaint paint)
    {
        fixed (Vector2* corners = points)
        fixed (SKColor* tints = colours)
        fixed (ushort* order = indices)
        {
            var vertices = CopyVertices(SKVertexMode.Triangles, points.Length, corners, corners, tints, indices.Length, order);
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            ReleaseVertices(vertices);
        }
    }

    /// <summary>Like the other, with the shader sampled at <paramref name="uvs"/>, one for each point.</summary>
    public static void DrawMappedTriangles(
        SKCanvas canvas, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<SKColor> colours, SKPaint paint)
    {
        fixed (Vector2* corners = points)
        fixed (Vector2* texture = uvs)
        fixed (SKColor* tints = colours)
        {
            var vertices = CopyVertices(SKVertexMode.Triangles, points.Length, corners, texture, tints, 0, null);
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            ReleaseVertices(vertices);
        }
    }

    [LibraryImport(Library, EntryPoint = "sk_image_make_shader")]
    private static partial nint MakeImageShader(nint image, SKShaderTileMode x, SKShaderTileMode y, void* sampling, void* matrix);

    [LibraryImport(Library, EntryPoint = "sk_runtimeeffect_make_shader")]
    private static partial nint MakeEffectShader(nint effect, nint uniforms, nint* children, nint childCount, void* matrix);

    [LibraryImport(Library, EntryPoint = "sk_shader_unref")]
    public static partial void ReleaseShader(nint shader);

    [LibraryImport(Library, EntryPoint = "sk_data_new_with_copy")]
    private static partial nint CopyData(void* bytes, nint length);

    [LibraryImport(Library, EntryPoint = "sk_data_unref")]
    private static partial void ReleaseData(nint data);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_shader")]
    private static partial void SetShader(nint paint, nint shader);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_new_mode")]
    private static partial nint MakeBlendFilter(uint colour, SKBlendMode mode);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_colorfilter")]
    private static partial void SetFilter(nint paint, nint filter);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_unref")]
    private static partial void ReleaseFilter(nint filter);

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint CopyVertices(
        SKVertexMode mode, int count, void* points, void* texturePoints, void* colours, int indexCount, ushort* indices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);
}
