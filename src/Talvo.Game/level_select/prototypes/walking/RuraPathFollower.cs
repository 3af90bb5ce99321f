namespace Talvo.Game;

/// <summary>The figure that stands on the walking map until the player's bee takes its place.</summary>
public sealed class RuraPathFollower : Component
{
    private const float HiddenSeconds = 0.5f;

    private Trail? _trailRenderer;

    public Animator? Animator { get; private set; }

    public void FollowPath() => Log.Info("Following path");

    /// <summary>Hides the trail for a moment, so that a jump leaves no streak.</summary>
    public void ResetTrail()
    {
        // While it is hidden already, the lifetime to come back to is the one that the first call remembers.
        if (_trailRenderer is { Lifetime: > 0 and var lifetime } trail)
        {
            trail.Lifetime = 0;
            TweenUtilities.RunAfterDelay(() => trail.Lifetime = lifetime, HiddenSeconds);
        }
    }

    protected override void OnCreate()
    {
        Animator = Get<Animator>();
        _trailRenderer = Owner.GetInChildren<Trail>();
        _trailRenderer?.SortingLayer = SortingLayers.FOREGROUND;
    }

    protected override void OnUpdate() => FollowPath();
}
