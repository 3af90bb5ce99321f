namespace Talvo.Game;

// The level's camera: its shake, and the wider view that a thin screen gets.
public sealed partial class GameControl
{
    private Camera? _mainCamera;
    private (Camera? Camera, float Plain, float Fitted) _lastFit;

    public Camera? MainCamera => _mainCamera.IsAlive() ? _mainCamera : _mainCamera = Camera.Main;

    public void ShakeCamera() => MainCamera?.Transform.Shake(1, strength: 0.5f, jolts: 10);

    /// <summary>Makes the camera fill the screen again, waiting for one to exist.</summary>
    public void RepeatFixCamera()
    {
        Log.Info("[GC] Attempting camera fix");
        if (MainCamera is { } camera)
        {
            camera.Viewport = new Box(Vector2.Zero, Vector2.One);
        }
        else
        {
            this.After(0.2f, RepeatFixCamera);
        }
    }

    // This runs for each level of a sequence and at each resize, so it starts from the size before the last fit,
    // unless a change of layout has given the camera a new one since.
    private void FitCamera()
    {
        _mainCamera = Camera.Main;
        if (_mainCamera is not { } camera)
        {
            return;
        }

        var plain = camera == _lastFit.Camera && camera.HalfHeight == _lastFit.Fitted ? _lastFit.Plain : camera.HalfHeight;
        camera.HalfHeight = GeneralTools.CalcOrthosize(plain);
        _lastFit = (camera, plain, camera.HalfHeight);
    }

    // A map fits its camera itself.
    private void RefitCamera()
    {
        if (_initialized && Scenes.Active.Name != GeneralString.LevelSelection)
        {
            FitCamera();
        }
    }
}
