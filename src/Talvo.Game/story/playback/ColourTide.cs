namespace Talvo.Game;

/// <summary>Drains the sprites under its object to grey, except within reach of a point or a stroke.</summary>
public sealed class ColourTide : Component
{
    /// <summary>Where the colour is. Without it everything is grey.</summary>
    [Authored] private Transform? _centre;

    /// <summary>Draws the centre out to a stroke that began here.</summary>
    [Authored] private Transform? _origin;

    private Material _material = null!;

    /// <summary>How far the colour reaches, in world units.</summary>
    [Authored] public float Reach { get; set; }

    /// <summary>Turns it round: grey within reach, colour beyond.</summary>
    [Authored] public bool Drinks { get; set; }

    protected override void OnCreate()
    {
        _material = new Material("Shaders/ColourTide");
        foreach (var sprite in Owner.GetAllInChildren<Sprite>(includeInactive: true))
        {
            sprite.SharedMaterial = _material;
        }
    }

    protected override void OnLateUpdate()
    {
        var to = (_centre ?? Transform).Position;
        var from = _origin?.Position ?? to;
        _material.Set("_Stroke", new Vector4(from.X, from.Y, to.X, to.Y));
        _material.Set("_Reach", Reach);
        _material.Set("_Drinks", Drinks ? 1 : 0);
    }
}
