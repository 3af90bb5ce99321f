/*
 * Polls the touches once per update and turns a begin or an end inside the hit shape into a
 * selection or deselection of the parent bee, unless drawing is switched off.
 */
namespace Talvo.Game;

/// <summary>A bee's generous touch area: a touch on it selects the bee, a release on it throws the path away.</summary>
public sealed class AmplifyScript : Component
{
    private BeeScript bee = null!;
    private HitShape _area = null!;
    private Camera? _mainCamera;
    private bool canDraw = true;

    /// <summary>
    /// Kept between calls and looked up again once the kept camera is no longer alive.
    /// </summary>
    public Camera? MainCamera => _mainCamera.IsAlive() ? _mainCamera : _mainCamera = Camera.Main;

    public void EnableDrawing() => canDraw = true;

    public void DisableDrawing() => canDraw = false;

    public bool GetCanDraw() => canDraw;

    protected override void OnCreate()
    {
        bee = Owner.GetInParents<BeeScript>()!;
        _area = Owner.Require<HitShape>();
    }

    protected override void OnUpdate()
    {
        // The pattern looks at the first touch alone, so a second finger has no effect, and a
        // finger that merely moves or rests is passed over.
        if (!canDraw || Input.Touches is not [{ Phase: FingerPhase.Began or FingerPhase.Ended } touch, ..])
        {
            return;
        }

        if (MainCamera is not { } camera || !Utility.TouchHitCollider2D(camera, touch.Position, _area))
        {
            return;
        }

        if (touch.Phase == FingerPhase.Began)
        {
            bee.OnSelected(resetPath: true);
        }
        else
        {
            bee.OnDeSelected(reset: true, decolourWorld: true);
        }
    }
}
