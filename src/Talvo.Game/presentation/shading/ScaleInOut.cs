/*
 * Tweens the object's scale to ScaleToValue. OnCreate records the starting scale, OnFirstFrame
 * calls StartScale if ScaleOnStart is set, and Reset stops the tween and puts the recorded scale
 * back.
 */
namespace Talvo.Game;

/// <summary>Scales its object to a size, once or there and back for ever.</summary>
public sealed class ScaleInOut : Component
{
    [Authored] public Vector2 ScaleToValue = Vector2.One;
    [Authored] public float duration = 1;
    [Authored] public bool loop = true;
    [Authored] public bool ScaleOnStart = true;

    private Tween? _tweener;
    private Vector2? _originalScale;

    public void StartScale()
    {
        // Ends the tween of an earlier call, so that two do not drive the scale at once.
        _tweener?.Stop();
        _tweener = Transform.ScaleTo(ScaleToValue, duration);
        if (loop)
        {
            _tweener.Forever(Repetition.BackAndForth);
        }
    }

    public void Reset()
    {
        _tweener?.Stop();
        // Before OnCreate has recorded a scale, the present one stays.
        Transform.Scale = _originalScale ?? Transform.Scale;
    }

    protected override void OnCreate()
    {
        _originalScale = Transform.Scale;
        Log.Info(VectorTools.GetLongString(Transform.Scale));
    }

    protected override void OnFirstFrame()
    {
        if (ScaleOnStart)
        {
            StartScale();
        }
    }
}
