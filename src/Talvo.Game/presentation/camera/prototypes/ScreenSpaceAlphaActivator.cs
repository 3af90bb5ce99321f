namespace Talvo.Game;

/// <summary>Fades its sprite by its height in the view.</summary>
public sealed class ScreenSpaceAlphaActivator : ScreenSpaceActivator
{
    protected override void UpdateWithViewport(float x, float y, float xProportion, float yProportion) =>
        Get<Sprite>()?.Alpha = yProportion;
}
