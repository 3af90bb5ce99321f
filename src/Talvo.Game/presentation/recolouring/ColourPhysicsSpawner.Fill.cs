/*
 * Floods the level with colour and moves the four walls around it. BeginColourLevel swells some
 * drops, then sends the wall chosen by _colourDirection to the opposite side, and EndFill clears
 * up. The walls return to the transforms saved by StoreBoundaries, which must run before a wall
 * moves. _endSequence is the shared handle through which a new fill, ResetBoundaries or
 * ResetParticles cuts a running one short.
 */
namespace Talvo.Game;

public sealed partial class ColourPhysicsSpawner
{
    private const int SwellingParticles = 5;
    private const float SwellSeconds = 1.3f;
    private const float WallSeconds = 0.5f;
    private const float WidescreenExpandScale = 32;

    /// <summary>
    /// Not a constant, because OnCreate raises it to 32 on a wide screen.
    /// </summary>
    private static float PARTICLE_EXPAND_SCALE = 30;

    [Authored] private Transform _bottomBound = null!;
    [Authored] private Transform _topBound = null!;
    [Authored] private Transform _leftBound = null!;
    [Authored] private Transform _rightBound = null!;
    [Authored] private ColourDirection _colourDirection;
    private TweenSequence? _endSequence;

    /// <summary>The wall that sweeps across the level at the end of the fill.</summary>
    public enum ColourDirection { Bottom, Top, Left, Right }

    private Transform[] Boundaries => [_bottomBound, _topBound, _leftBound, _rightBound];

    private Transform? OppositeBoundary => _colourDirection switch
    {
        ColourDirection.Bottom => _topBound,
        ColourDirection.Top => _bottomBound,
        ColourDirection.Left => _rightBound,
        ColourDirection.Right => _leftBound,
        _ => null,
    };

    /// <summary>Floods the level: a few drops swell, then a wall sweeps over what they left. Every leg fills alike.</summary>
    public void BeginColourLevel(bool isColouredOnce)
    {
        IsActive = false;
        _endSequence?.Stop();
        var swelling = GetRandomDrawingParticles(true, SwellingParticles);
        if (swelling.Count == 0)
        {
            // With no drops in use the wall sweeps outside _endSequence, so EndFill does not
            // follow.
            SweepWall();
            return;
        }

        _endSequence = new TweenSequence().For(this);
        foreach (var drop in swelling.Select(info => info.Particle.Transform))
        {
            // A drop that is still growing, or shrinking to be used again, would fight the swelling.
            Tweens.Stop(drop);
            // The drops start together at 0 and swell for 1.3 seconds; the wall then takes 0.5,
            // about 1.8 in all.
            _endSequence.At(0, drop.ScaleTo(PARTICLE_EXPAND_SCALE, SwellSeconds));
        }

        _endSequence.Then(SweepWall()).WhenDone(EndFill);
    }

    /// <summary>Puts the walls back and lets the level be grey again.</summary>
    public void ResetBoundaries()
    {
        _endSequence?.Stop();
        // A sweep that ran without drops is not in _endSequence and would carry the wall off again
        // after the restore.
        Tweens.Stop(GetMovingBoundary());
        RestoreBoundaries();
        Search.First<LevelBackground>()?.SetBlurDistance(LevelBackground.GreyBlurDistance);
    }

    public void SetBoundariesToEnd()
    {
        if (OppositeBoundary is { } opposite)
        {
            GetMovingBoundary().Position = opposite.Position;
        }
    }

    /// <summary>
    /// Starts from wherever the wall stands, so SetBoundariesToEnd has to come first for a full
    /// sweep back.
    /// </summary>
    public void TweenBoundariesFromEndToStart() =>
        GetMovingBoundary().MoveTo(GetMovingBoundary().GetStoredTransformData()._position, WallSeconds);

    /// <summary>
    /// An unknown direction falls to the bottom wall, so callers get a wall even where
    /// OppositeBoundary is null.
    /// </summary>
    private Transform GetMovingBoundary() => _colourDirection switch
    {
        ColourDirection.Top => _topBound,
        ColourDirection.Left => _leftBound,
        ColourDirection.Right => _rightBound,
        _ => _bottomBound,
    };

    private Tween? SweepWall() =>
        OppositeBoundary is { } opposite ? GetMovingBoundary().MoveTo(opposite.Position, WallSeconds) : null;

    private void EndFill()
    {
        // Also sets IsActive again, which BeginColourLevel had cleared.
        ResetParticles(0);
        // ResetParticles leaves the drops it clears on one common spot; this gives them separate
        // parking places.
        DeactivatePool(SpawnParticleType.Moving);
        DeactivatePool(SpawnParticleType.Drawing);
        // Prefers the background that was framed last. If no background is found, the walls stay
        // where the sweep left them.
        if ((_previousBackground.IsAlive() ? _previousBackground : Search.First<LevelBackground>()) is { } background)
        {
            background.SetBlurDistance(0);
            RestoreBoundaries();
        }
    }

    private void HideUnusedBoundaries()
    {
        // Without an opposite wall nothing is changed; otherwise only the moving wall stays
        // visible.
        foreach (var wall in OppositeBoundary is null ? [] : Boundaries)
        {
            wall.Owner.GetInChildren<Sprite>()?.Alpha = wall == GetMovingBoundary() ? 1 : 0;
        }
    }

    private void StoreBoundaries() => Array.ForEach(Boundaries, wall => wall.StoreTransform());

    private void RestoreBoundaries() => Array.ForEach(Boundaries, wall => wall.RestoreTransform());
}
