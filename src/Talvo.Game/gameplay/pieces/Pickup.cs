namespace Talvo.Game;

/// <summary>The parts that a shield and a totem share: a hit shape, a "Top" that a bee takes, a "Glow" and a "Burst".</summary>
internal sealed class Pickup(SceneObject piece)
{
    private readonly HitShape _shape = piece.GetInChildren<HitShape>() ?? throw new ContentException($"{piece} has no hit shape");

    public Sprite Top { get; } = piece.Find("Top")?.Get<Sprite>() ?? throw new ContentException($"{piece} has no \"Top\" sprite");

    public Highlight Glow { get; } = Highlight.Of(piece);

    public bool IsThere
    {
        get => _shape.Enabled;
        set => _shape.Enabled = Top.Enabled = Top.Owner.Active = value;
    }

    public void Take()
    {
        IsThere = false;
        piece.Find("Burst")?.Get<ParticleEmitter>()?.Play();
    }

    public void SortByFoot() => Top.Order = DynamicSortingOrder.OrderAt(piece.Transform.Position.Y);
}
