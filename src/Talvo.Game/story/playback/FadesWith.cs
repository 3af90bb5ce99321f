namespace Talvo.Game;

/// <summary>
/// Gives everything drawn on and under its object the alpha of one sprite. A timeline that fades a single sprite
/// thereby fades a whole figure, and particles fade with their panel.
/// </summary>
public sealed class FadesWith : Component
{
    /// <summary>Its own sprite, unless another is given.</summary>
    [Authored] private Sprite? _leader;

    private List<Visual> _followers = [];

    protected override void OnCreate()
    {
        _leader ??= Require<Sprite>();
        _followers = Owner.GetAllInChildren<Visual>(includeInactive: true);
    }

    protected override void OnLateUpdate()
    {
        foreach (var follower in _followers)
        {
            follower.Alpha = _leader!.Alpha;
        }
    }
}
