/*
 * Draws a canvas by walking its tree: each node paints its own widgets, then its active children
 * in order. Opacity is multiplied on the way down, while zoom and clip reach the children through
 * Skia's saved state.
 */
using SkiaSharp;

namespace Talvo.Engine;

public sealed partial class Canvas
{
    internal override DrawSpace Space => IsOverlay ? DrawSpace.Overlay : DrawSpace.World;

    internal override bool IsSeenBy(Camera camera) => Outer?.IsSeenBy(camera) ?? (!FillsScreen || camera == Camera);

    /// <summary>
    /// The walk starts at the owner, so the alpha of groups above it has to be multiplied in here.
    /// </summary>
    internal override void Draw(Painter painter) => DrawTree(painter, Owner, Alpha * Group.AlphaOf(Owner.Parent));

    private static void DrawTree(Painter painter, SceneObject node, float opacity)
    {
        var control = node.Get<Control>();
        opacity *= (node.Get<Group>()?.Alpha ?? 1) * (control?.Opacity ?? 1);
        if (opacity <= 0)
        {
            return;
        }

        var skia = painter.Canvas;
        skia.Save();
        if (control is { Zoom: not 1 and var zoom })
        {
            skia.Scale(zoom, zoom, node.Transform.Position.X, node.Transform.Position.Y);
        }

        // Painted before the clip is set, so a clip cuts the children but not its own node's
        // widgets.
        DrawWidgets(painter, node, opacity);
        if (node.Get<Clip>() is { IsRunning: true } clip)
        {
            skia.ClipRect(clip.Bounds.ToSkia(), antialias: false);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child && child.Get<Canvas>() is null)
            {
                DrawTree(painter, child, opacity);
            }
        }

        skia.Restore();
    }

    private static void DrawWidgets(Painter painter, SceneObject node, float opacity)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Widget { IsRunning: true, Alpha: > 0 } widget)
            {
                painter.Canvas.Save();
                // Undone after each widget, so children inherit the zoom but not this matrix.
                painter.Canvas.Concat(node.Transform.Matrix.ToSkia());
                widget.Paint(painter, opacity);
                painter.Canvas.Restore();
            }
        }
    }
}
