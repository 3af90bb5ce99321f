namespace Talvo.Game;

/// <summary>Keeps a far thing at its place in the view, whatever the window's shape, and lets it bob or drift.</summary>
public sealed class SkyPiece : Component
{
    /// <summary>The shorter side of the view at which a piece has its authored size.</summary>
    private const float UsualView = 32;
    private const float BobSeconds = 9;

    /// <summary>Room beyond each side of the view in which a drifting piece turns round unseen, in its own units.</summary>
    private const float Wings = 9;

    /// <summary>Fractions of the view: (0, 0) bottom left, (1, 1) top right.</summary>
    [Authored] private Vector2 _place = new(0.5f);
    [Authored] private float _size = 1;
    [Authored] private float _bob;

    /// <summary>Units a second, to the right.</summary>
    [Authored] private float _drift;

    /// <summary>The air between it and the viewer: its colour, and as alpha how much of it there is.</summary>
    [Authored] private Colour _haze;

    /// <summary>Stretches it sideways where a window is wider than its picture.</summary>
    [Authored] private bool _spans;
    private float _age;

    protected override void OnFirstFrame()
    {
        Material material = new("Shaders/Far");
        material.Set("_Haze", _haze);
        foreach (var sprite in Owner.GetAllInChildren<Sprite>())
        {
            sprite.SharedMaterial = material;
        }
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        _age += Time.Delta;
        var view = camera.View;
        var scale = _size * Math.Min(view.Height, _spans ? view.Height : view.Width) / UsualView;
        var offset = _place * view.Size;
        offset.Y += MathF.Sin((_age / BobSeconds + _place.Grain()) * MathF.Tau) * _bob;
        if (_drift != 0)
        {
            offset.X = Maths.Wrap(offset.X + _age * _drift + Wings * scale, view.Width + 2 * Wings * scale) - Wings * scale;
        }

        Transform.Position = view.Min + offset;
        Transform.Scale = new Vector2(_spans ? Math.Max(scale, view.Width / Require<Sprite>().Size.X) : scale, scale);
    }
}
