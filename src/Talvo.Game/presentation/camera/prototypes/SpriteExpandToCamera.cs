namespace Talvo.Game;

/// <summary>While the camera is near its place, keeps a sprite in the middle of the view and grows it with the view.</summary>
public sealed class SpriteExpandToCamera : Component
{
    private const float HalfHeightPerScale = 10;

    [Authored] private float _distanceThreshold = 100;
    private Vector2 _originalPosition;
    private float _originalDepth;
    private Vector2 _originalScale;

    protected override void OnCreate() =>
        (_originalPosition, _originalDepth, _originalScale) = (Transform.Position, Transform.Depth, Transform.Scale);

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var expanded = new Vector2(Math.Max(_originalScale.X, camera.HalfHeight / HalfHeightPerScale + 1));
        (Transform.Position, Transform.Depth, Transform.Scale) =
            Vector2.Distance(camera.Transform.Position, _originalPosition) < _distanceThreshold
                ? (camera.Transform.Position, 1, expanded)
                : (_originalPosition, _originalDepth, _originalScale);
    }
}
