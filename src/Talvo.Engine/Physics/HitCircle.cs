namespace Talvo.Engine;

/// <summary>A round shape. Under an uneven scale it stays round and takes the larger factor.</summary>
public sealed class HitCircle : HitShape
{
    private float _radius = 0.5f;

    [Authored]
    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    private protected override void Place(Figure figure, Matrix3x2 toWorld)
    {
        var across = new Vector2(toWorld.M11, toWorld.M12).LengthSquared();
        var along = new Vector2(toWorld.M21, toWorld.M22).LengthSquared();
        figure.SetDisc(toWorld.Translation, _radius * MathF.Sqrt(MathF.Max(across, along)));
    }
}
