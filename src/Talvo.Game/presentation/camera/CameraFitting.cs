namespace Talvo.Game;

/// <summary>Ties full-screen sprites to a camera.</summary>
public static class CameraFitting
{
    /// <summary>Moves an object onto the camera and makes it the camera's child.</summary>
    public static void Attach(this Camera camera, SceneObject sceneObject)
    {
        if (sceneObject.Parent != camera.Owner)
        {
            sceneObject.SetParent(camera.Owner);
        }

        sceneObject.Transform.LocalPosition = Vector2.Zero;
    }

    /// <summary>
    /// Scales a sprite on the camera to the size of the view; <paramref name="sideways"/> if it is turned a quarter.
    /// </summary>
    public static void Cover(this Camera camera, Sprite sprite, bool sideways = false)
    {
        var view = camera.View.Size / camera.Transform.Scale;
        if (sprite.Picture is not null)
        {
            sprite.Transform.Scale = (sideways ? new Vector2(view.Y, view.X) : view) / sprite.Size;
        }
    }
}
