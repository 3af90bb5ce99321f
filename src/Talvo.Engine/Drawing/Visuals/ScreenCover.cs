namespace Talvo.Engine;

/// <summary>A picture stretched over the whole screen, in front of every camera.</summary>
public sealed class ScreenCover : Visual
{
    [Authored] public Picture? Picture { get; set; }

    internal override DrawSpace Space => DrawSpace.Overlay;

    internal override void Draw(Painter painter) =>
        painter.DrawPicture(Picture ?? Picture.White, new Box(Vector2.Zero, painter.Size), Style);
}
