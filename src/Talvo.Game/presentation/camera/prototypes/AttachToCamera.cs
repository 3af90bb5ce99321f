namespace Talvo.Game;

/// <summary>Makes its canvas fill the main camera's view when the level begins.</summary>
public sealed class AttachToCamera : LevelSerializable
{
    public override void BeginPlay()
    {
        base.BeginPlay();
        if (Get<Canvas>() is { } canvas)
        {
            (canvas.Camera, canvas.Mode) = (Camera.Main, CanvasMode.Camera);
        }
    }
}
