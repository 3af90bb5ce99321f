/*
 * Draws a frame by gathering the enabled cameras and visuals into sorted static lists, then
 * walking those lists for each camera. DrawScreen fills the render textures, then draws the
 * screen's cameras and last the overlay; DrawAlone draws one camera without the overlay. For each
 * camera, Place lists what is in view and DrawPlaced draws that list, straight to the canvas or by
 * way of the camera's effects. The lists, the painter and the effect surfaces are shared, so calls
 * must not overlap or nest.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Puts a frame together: each camera's visuals in order, its effects, and then the overlay.</summary>
internal static class Compositor
{
    /// <summary>Screens' worth of visuals after which the driver is set to work, while the rest is still being listed.</summary>
    private const float HandOverShare = 0.25f;

    [Lasting] private static readonly Painter s_painter = new();
    /// <summary>
    /// Used in turn: while an effect reads one, it writes to the other.
    /// </summary>
    [Lasting] private static readonly Surface[] s_effectSurfaces = [new(), new()];
    private static readonly List<Camera> s_cameras = [];
    private static readonly List<CameraEffect> s_effects = [];
    private static readonly List<Entry> s_entries = [];
    private static readonly List<Placed> s_placed = [];
    private static readonly List<Camera> s_foundCameras = [];
    private static readonly List<Visual> s_foundVisuals = [];
    private static readonly List<CameraEffect> s_foundEffects = [];
    /// <summary>
    /// What a camera set to all layers really sees: the layers that no enabled render-texture
    /// camera has claimed by name.
    /// </summary>
    private static LayerSet s_openLayers;

    public static void DrawScreen(SKCanvas canvas, int width, int height)
    {
        Gather();
        // Render textures come first, so that visuals on the screen can show this frame's picture.
        foreach (var camera in s_cameras)
        {
            if (camera.Target is { } target)
            {
                DrawInto(target, camera);
            }
        }

        canvas.ResetMatrix();
        canvas.Clear(SKColors.Black);
        foreach (var camera in s_cameras)
        {
            if (camera.Target is null)
            {
                DrawCamera(camera, canvas, PixelArea(camera.Viewport, width, height));
            }
        }

        // The overlay has no camera and is placed in screen space, on top of what the cameras
        // drew.
        s_painter.Begin(canvas, SKRect.Create(width, height), null);
        foreach (var entry in s_entries)
        {
            if (entry.Visual.Space == DrawSpace.Overlay)
            {
                DrawVisual(entry.Visual, s_painter.ScreenToDevice);
            }
        }

        s_painter.DrawPutOff();
    }

    public static void DrawAlone(Camera camera, SKCanvas canvas, SKRect area)
    {
        Gather();
        DrawCamera(camera, canvas, area);
    }

    private static void Gather()
    {
        s_cameras.Clear();
        s_openLayers = LayerSet.All;
        foreach (var camera in Search.All(s_foundCameras))
        {
            if (!camera.Enabled)
            {
                continue;
            }

            if (camera.Target is not null && camera.Layers != LayerSet.All)
            {
                // With one texture camera on layer 5, cameras set to all layers lose layer 5,
                // while a camera that names it still sees it.
                s_openLayers = s_openLayers.Except(camera.Layers);
            }

            // Steps back past higher orders only, so cameras of equal order stay as they were
            // found.
            var place = s_cameras.Count;
            while (place > 0 && s_cameras[place - 1].Order > camera.Order)
            {
                place--;
            }

            s_cameras.Insert(place, camera);
        }

        s_entries.Clear();
        foreach (var visual in Search.All(s_foundVisuals))
        {
            if (visual.Enabled && !visual.IsDrawnByOther)
            {
                // The running count settles ties, as the span's sort is not stable and equal
                // visuals could otherwise swap places between frames.
                s_entries.Add(new Entry(visual, visual.LayerRank, visual.Order, visual.Transform.Depth, s_entries.Count));
            }
        }

        CollectionsMarshal.AsSpan(s_entries).Sort();
    }

    /// <summary>
    /// Viewports are fractions with y upwards and device pixels run downwards, so Max.Y gives the
    /// top. Min (0, 0.5) and Max (1, 1) on 1920 by 1080 give the upper half, 0 to 540 down.
    /// Viewports that share an edge round it alike.
    /// </summary>
    private static SKRect PixelArea(Box viewport, int width, int height) => SKRectI.Round(new SKRect(
        viewport.Min.X * width, (1 - viewport.Max.Y) * height, viewport.Max.X * width, (1 - viewport.Min.Y) * height));

    private static void DrawInto(RenderTexture target, Camera camera)
    {
        DrawCamera(camera, target.Begin(), target.Surface.Area);
        target.Surface.End();
    }

    private static void DrawCamera(Camera camera, SKCanvas canvas, SKRect area)
    {
        s_effects.Clear();
        foreach (var effect in Search.All(s_foundEffects))
        {
            if (effect.Owner == camera.Owner && effect.Enabled && effect.Shows)
            {
                s_effects.Add(effect);
            }
        }

        if (s_effects.Count == 0)
        {
            DrawVisuals(camera, canvas, area);
        }
        else
        {
            DrawThroughEffects(camera, canvas, area);
        }
    }

    /// <summary>
    /// With two effects the camera draws to surface 0, the first effect reads 0 and writes 1, and
    /// the second reads 1 and writes to the canvas. A single effect goes from 0 straight to the
    /// canvas.
    /// </summary>
    private static void DrawThroughEffects(Camera camera, SKCanvas canvas, SKRect area)
    {
        var (width, height) = ((int)area.Width, (int)area.Height);
        var whole = SKRect.Create(width, height);
        var first = s_effectSurfaces[0].Begin(width, height);
        first.Clear();
        DrawVisuals(camera, first, whole);
        for (var i = 0; i < s_effects.Count; i++)
        {
            var source = s_effectSurfaces[i % 2].End();
            var isLast = i == s_effects.Count - 1;
            s_painter.Begin(isLast ? canvas : s_effectSurfaces[(i + 1) % 2].Begin(width, height), isLast ? area : whole, camera);
            // A camera that does not clear leaves transparent pixels, and the normal blend keeps
            // what is already on the canvas there.
            s_effects[i].Apply(s_painter, source, isLast && !camera.Clears ? Blend.Normal : Blend.Opaque);
        }
    }

    private static void DrawVisuals(Camera camera, SKCanvas canvas, SKRect area)
    {
        canvas.ResetMatrix();
        var saved = canvas.Save();
        // The clip also bounds the clearing below, so a camera leaves pixels outside its viewport
        // alone.
        canvas.ClipRect(area);
        if (camera.Clears)
        {
            canvas.Clear(camera.ClearColour.ToSkia());
        }

        // Must come before Place, which reads this camera's matrices from the painter.
        s_painter.Begin(canvas, area, camera);
        s_placed.Clear();
        foreach (var entry in s_entries)
        {
            if (entry.Visual.Space != DrawSpace.Overlay && Sees(camera, entry.Visual))
            {
                Place(entry.Visual, area);
            }
        }

        DrawPlaced(area, handsOver: camera.Target is null);
        s_placed.Clear();
        canvas.RestoreToCount(saved);
    }

    /// <summary>Lists a visual that is in view; one within a screen's width or height of it gets ready.</summary>
    private static void Place(Visual visual, SKRect area)
    {
        var toDevice = visual.Space switch
        {
            DrawSpace.Local => visual.Transform.Matrix * s_painter.WorldToDevice,
            DrawSpace.World => s_painter.WorldToDevice,
            _ => s_painter.ScreenToDevice,
        };
        // A scale of 0, say, flattens the visual until it covers no pixels.
        if (toDevice.GetDeterminant() == 0)
        {
            return;
        }

        // A size of zero counts as unknown bounds: such a visual is listed wherever it is and
        // never skipped as hidden.
        var bounds = visual.LocalBounds is var local && local.Size != Vector2.Zero ? toDevice.Map(local.ToSkia()) : SKRect.Empty;
        try
        {
            if (bounds.IsEmpty || bounds.IntersectsWith(area))
            {
                // The turn is the index the visual is about to get. It is added only once Cover
                // has succeeded, so a faulty one is not listed.
                s_painter.Occlusion.Turn = s_placed.Count;
                visual.Cover(s_painter, toDevice);
                s_placed.Add(new Placed(visual, toDevice, bounds));
            }
            else if (bounds.IntersectsWith(SKRect.Inflate(area, area.Width, area.Height)))
            {
                visual.Prepare(toDevice);
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Hide(visual, error);
        }
    }

    private static void DrawPlaced(SKRect area, bool handsOver)
    {
        var (occlusion, waiting) = (s_painter.Occlusion, 0f);
        // Counts through the same turns as Place. All covers are reported before the first visual
        // is tested, so those listed later are known too.
        for (occlusion.Turn = 0; occlusion.Turn < s_placed.Count; occlusion.Turn++)
        {
            var (visual, toDevice, bounds) = s_placed[occlusion.Turn];
            if (!bounds.IsEmpty && occlusion.Hides(bounds))
            {
                continue;
            }

            DrawVisual(visual, toDevice);
            var shown = SKRect.Intersect(bounds, area);
            // Adds the share of the area that the bounds fill: three visuals of 0.1 each reach
            // 0.3, pass the limit and start again from 0. Unknown bounds add nothing.
            waiting += shown.Width * shown.Height / (area.Width * area.Height);
            if (handsOver && waiting >= HandOverShare)
            {
                Renderer.Current?.HandOver();
                waiting = 0;
            }
        }

        // Sprites still held back must be drawn here, before the caller lifts its clip.
        s_painter.DrawPutOff();
    }

    private static bool Sees(Camera camera, Visual visual) =>
        (camera.Layers == LayerSet.All ? s_openLayers : camera.Layers).Contains(visual.Owner.Layer) && visual.IsSeenBy(camera);

    private static void DrawVisual(Visual visual, Matrix3x2 toDevice)
    {
        // Only a sprite leaves the canvas to the painter alone.
        if (visual is not Sprite)
        {
            // Sprites held back so far lie beneath this visual, so they must reach the canvas
            // first.
            s_painter.DrawPutOff();
        }

        var saved = s_painter.Canvas.Save();
        s_painter.Place(toDevice);
        try
        {
            visual.Draw(s_painter);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Hide(visual, error);
        }

        // Undoes any matrix, clip or unmatched save the visual left behind, even when it failed
        // halfway.
        s_painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>Or the same fault would be logged in every frame.</summary>
    private static void Hide(Visual visual, Exception fault)
    {
        // Gather passes over disabled visuals, so it stays out of later frames until something
        // enables it again.
        visual.Enabled = false;
        Log.Exception(fault, visual);
    }

    /// <summary>A visual in view. Its bounds are in device pixels, and empty if it does not know them.</summary>
    private readonly record struct Placed(Visual Visual, Matrix3x2 ToDevice, SKRect Bounds);

    /// <summary>
    /// Sorts into drawing order: lower layer first, then lower order, then greater depth, so a
    /// visual at depth 2 is drawn over one at depth 5.
    /// </summary>
    private readonly record struct Entry(Visual Visual, int Layer, int Order, float Depth, int Age) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Age.CompareTo(other.Age);
    }
}
