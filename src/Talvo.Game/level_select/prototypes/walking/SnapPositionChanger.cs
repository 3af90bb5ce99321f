/*
 * Moves the bee to the world that the scroller has settled on and fades it in there. It shares the
 * current world's index with WalkingLevelSelect, and writes it so that settling on the same world
 * again does nothing.
 */
namespace Talvo.Game;

/// <summary>Brings the walking map's bee along when the view settles on another world.</summary>
public sealed class SnapPositionChanger : Component
{
    private const float FadeSeconds = 0.8f;

    private BeeScript _bee = null!;
    private MenuLevelSelectController _scrollController = null!;
    private WalkingLevelSelect? _walkingLevelSelect;
    private Tween? _fadeTween;

    public void KillFade() => _fadeTween?.Finish();

    protected override void OnFirstFrame()
    {
        _bee = Require<BeeScript>();
        _walkingLevelSelect = WalkingLevelSelect.Instance;
        _scrollController = MenuLevelSelectController.Instance!;
        _scrollController.OnReachSnap += OnReachSnap;
    }

    private void OnReachSnap(int snapIndex, Vector2 snapPoint)
    {
        // Snap points past the last world are ignored: with two worlds, index 2 moves nothing.
        if (_walkingLevelSelect is not { } map || snapIndex == map.CurrentWorldIndex || snapIndex >= map.WorldDatas.Count)
        {
            return;
        }

        map.CurrentWorldIndex = snapIndex;
        // The old fade ends first, so that it does not work against the new one on the same alpha.
        KillFade();
        _bee.BeeSprite.Alpha = 0;
        _fadeTween = _bee.BeeSprite.FadeTo(1, FadeSeconds);
        Transform.Position = map.WorldDatas[snapIndex]._selectorPosition.Position;
        _bee.ResetTrail();
    }
}
