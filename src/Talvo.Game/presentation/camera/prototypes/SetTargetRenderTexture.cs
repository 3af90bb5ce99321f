namespace Talvo.Game;

/// <summary>Gives its camera the render texture that suits the screen's shape.</summary>
public sealed class SetTargetRenderTexture : LevelSerializable
{
    [Authored] private RenderTexture? _wideScreenTexture;
    [Authored] private RenderTexture? _nonWidescreenTexture;
    private bool _isFitted;

    public override void BeginPlay()
    {
        base.BeginPlay();
        var camera = Require<Camera>();
        camera.Target = GeneralTools.IsWidescreen() ? _wideScreenTexture : _nonWidescreenTexture;

        // A camera in the base scene begins again with every level of a sequence.
        if (!_isFitted)
        {
            (camera.HalfHeight, _isFitted) = (GeneralTools.CalcOrthosize(camera.HalfHeight), true);
        }
    }
}
