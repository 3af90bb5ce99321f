namespace Talvo.Engine;

/// <summary>A burst of light with rays, which grows with its brightness.</summary>
public sealed class Flare : Visual
{
    private Material? _rays;

    public Flare() => (SortingLayer, Blend) = ("OverUI", Blend.Add);

    [Authored] public float Brightness { get; set; } = 1;

    /// <summary>World units that the rays reach at brightness 1.</summary>
    [Authored] public float Radius { get; set; } = 12;

    public override Box LocalBounds =>
        new(Transform.Position - new Vector2(Radius * Brightness), Transform.Position + new Vector2(Radius * Brightness));

    internal override DrawSpace Space => DrawSpace.World;

    internal override void Draw(Painter painter) =>
        painter.DrawPicture(
            Picture.White, LocalBounds, Style with { Material = _rays ??= new Material("Shaders/Effects/Flare") });
}
