/*
 * Copies the main camera's x to its object in late update, while one exists.
 */
namespace Talvo.Game;

/// <summary>Follows the camera sideways.</summary>
public sealed class FollowCamX : Component
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Transform.X(camera.Transform.Position.X);
        }
    }
}
