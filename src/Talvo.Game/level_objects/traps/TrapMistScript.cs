namespace Talvo.Game;

/// <summary>A puff of mist never moves, so it stops sorting itself once the camera has settled.</summary>
public sealed class TrapMistScript : Component
{
    private const float SettleSeconds = 2;

    protected override void OnFirstFrame() => this.After(SettleSeconds, () => Get<DynamicSortingOrder>()?.StopUpdate = true);
}
