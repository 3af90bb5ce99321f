namespace Talvo.Game;

/// <summary>Moves its object against the camera's vertical motion, so that it seems nearer than the rest.</summary>
public sealed class ParallaxEffect : Component
{
    [Authored] private float _effectStrength = 0.1f;
    private float? _previousCameraY;

    protected override void OnUpdate()
    {
        var cameraY = Camera.Main?.Transform.Position.Y;
        Transform.Position += new Vector2(0, _effectStrength * (_previousCameraY - cameraY ?? 0));
        _previousCameraY = cameraY;
    }
}
