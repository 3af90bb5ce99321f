/*
 * Runs from the title's end, or at once when there is no title or the level creator is open.
 * RunTransition lends the main camera an animator and fires the trigger that suits the screen.
 * OnUpdate then waits for the animation to finish and removes both the animator and this
 * component.
 */
namespace Talvo.Game;

/// <summary>Plays a camera animation once, as the level's title leaves.</summary>
public sealed class StartCameraTransition : IngameInitializable
{
    [Authored] private AnimationSet? _animatorController;
    [Authored] private string _startTrigger = "Start";

    /// <summary>The trigger for super-thin screens.</summary>
    [Authored] private string _startTriggerSuperThing = "StartThin";

    [Authored] private Callback[] _eventOnTransition = [];

    private Animator? _animator;
    private Camera? _mainCamera;
    private bool _started;

    public override void OnInitialize()
    {
        _mainCamera = Camera.Main;
        if (Search.First<OverlayText>() is { } title && GeneralTools.GetBaseLevelName() != GeneralString.LevelCreatorScene)
        {
            title.OnEnd += RunTransition;
        }
        else
        {
            RunTransition();
        }
    }

    public override void OnPostRestart()
    {
    }

    public void RunTransition()
    {
        if (!_mainCamera.IsAlive() || _animatorController is null)
        {
            Log.Info(_mainCamera.IsAlive() ? "[SCT] Animator controller not set" : "[SCT] Camera not found");
            return;
        }

        // An animator already on the camera is reused, and is removed at the end as well.
        _animator = _mainCamera.Owner.GetOrAdd<Animator>();
        Array.ForEach(_eventOnTransition, handler => handler.Invoke());
        _animator.Animation = _animatorController;
        _animator.Fire(GeneralTools.IsSuperThinScreen() ? _startTriggerSuperThing : _startTrigger);
        // Waiting a frame lets the trigger take effect before OnUpdate trusts the animator's
        // progress.
        this.NextFrame(() => _started = true);
    }

    protected override void OnUpdate()
    {
        if (!_started || _animator is not { Progress: >= 1 })
        {
            return;
        }

        Log.Info("[SCT] Ended");
        _animator.Remove();
        Remove();
    }

    /// <summary>
    /// Unsubscribing does nothing if the title was never subscribed to.
    /// </summary>
    protected override void OnDestroy() => Search.First<OverlayText>()?.OnEnd -= RunTransition;
}
