namespace Talvo.Game;

/// <summary>The body that follows the head of a level-select bee's path, for the doorways to feel.</summary>
public sealed class FingerHelper : Component
{
    private const float Radius = 0.4f;

    protected override void OnFirstFrame()
    {
        Owner.Add<HitCircle>().Radius = Radius;
        Owner.Add<Body>().Gravity = default;
        Owner.Layer = Layer.Named("LevelSelector");
    }
}
