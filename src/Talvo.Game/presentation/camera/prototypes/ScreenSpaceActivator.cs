/*
 * Converts its object's world position to viewport coordinates in each update, measures x and y
 * against the authored ranges, and passes both pairs to UpdateWithViewport, which subclasses
 * override. Without a main camera that call is skipped.
 */
namespace Talvo.Game;

/// <summary>Tells its subclass every frame how far across a part of the view its object stands.</summary>
public class ScreenSpaceActivator : Component
{
    [Authored] private float _upperY = 1;
    [Authored] private float _lowerY;
    [Authored] private float _leftX;
    [Authored] private float _rightX = 1;
    [Authored] private bool _invert = true;

    protected override void OnUpdate()
    {
        if (Camera.Main?.WorldToViewport(Transform.Position) is { } point)
        {
            UpdateWithViewport(point.X, point.Y, Proportion(_leftX, _rightX, point.X), Proportion(_lowerY, _upperY, point.Y));
        }
    }

    protected virtual void UpdateWithViewport(float x, float y, float xProportion, float yProportion) { }

    /// <summary>
    /// With the default range 0 to 1 and _invert on, 0.25 gives 0.75.
    /// </summary>
    private float Proportion(float from, float to, float value)
    {
        var proportion = Maths.InverseLerp(from, to, value);
        return _invert ? 1 - proportion : proportion;
    }
}
