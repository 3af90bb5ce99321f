namespace Talvo.Game;

/// <summary>Slides a widget up and down against the finger, between two limits.</summary>
public sealed class CameraScript : Component
{
    [Authored] public float maxY;
    [Authored] public float minY;
    [Authored] public float speed = 1.2f;
    [Authored] public bool cursorMode = true;

    protected override void OnUpdate()
    {
        if (cursorMode && Input.Touches is [{ Phase: FingerPhase.Moved } touch, ..])
        {
            var frame = Require<Frame>();
            frame.Offset = frame.Offset.WithY(Math.Min(Math.Max(frame.Offset.Y - touch.Delta.Y * speed, minY), maxY));
        }
    }
}
