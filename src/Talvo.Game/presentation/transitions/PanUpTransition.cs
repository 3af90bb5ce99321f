/*
 * Moves play from one level to the next in four steps that depend on their order.
 * BeginPreTransition must run before the new level is built, since it records what exists then as
 * the old level and moves it down with the camera. PerformTransition comes after the build and
 * schedules both the pan and the clean-up. Pan takes whatever was not recorded as the new level,
 * and flies the old bees to the places of the new ones while the camera rises. EndTransition
 * destroys the old objects, and BeginPostTransition gives back the settings button and drops the
 * pan.
 */
namespace Talvo.Game;

/// <summary>
/// Lowers the old level and the camera by one view, so that the new level can be built in its usual place, then pans up to it.
/// </summary>
public sealed class PanUpTransition : NonDestructiveTransition
{
    /// <summary>The pan's name in the <see cref="TweenManager"/>.</summary>
    public const string PanName = "EndLevelBeeMovement";

    private readonly SceneObject? _physicsCamera = Search.ByName("PhysicsCamera");
    /// <summary>
    /// The camera's place before it is lowered, and so the target of the pan.
    /// </summary>
    private Vector2 _originalCameraPosition;
    private SceneObject? _previousBlueBee;
    private SceneObject? _previousRedBee;
    private BeeScript? _newBlueBee;
    private BeeScript? _newRedBee;

    public override void BeginPreTransition()
    {
        _previousLevelObjects.AddRange(Search.All<SpawnedDeletable>());
        var camera = Camera.Main!;
        var height = camera.OrthographicBounds().Height;
        Log.Info(FormattableString.Invariant($"Cam Bounds:{height}"));
        var shift = new Vector2(0, -height);
        // The filter is lazy and tests each marker just before its turn, because destroying one
        // object in Retire can take a later marker with it.
        foreach (var marker in _previousLevelObjects.Where(marker => marker.IsAlive()))
        {
            Retire(marker.Owner, shift);
        }

        if (_physicsCamera.IsAlive())
        {
            ColourPhysicsSpawner.Instance?.ResetBoundaries();
        }

        _originalCameraPosition = camera.Transform.Position;
        Log.Info($"Original Cam Pos: {_originalCameraPosition}");
        camera.Transform.Position += shift;
    }

    // On the camera, not the shared runner: a restart reloads the scene under the same name, and must not inherit the pan.
    public override void PerformTransition(float transitionTime, float delay)
    {
        // With a delay of 0.5 and a time of 2, the pan runs from 0.5 to 2.5 seconds and the
        // clean-up falls at 2.5.
        Camera.Main?.After(delay, () => Pan(transitionTime));
        Camera.Main?.After(transitionTime + delay, EndTransition);
    }

    public override void BeginPostTransition(float duration, float delay)
    {
        Log.Info("BeginPostTransition called");
        UIDisplayScript.Instance?.GetPlayingCanvasScript()?.SetAvailability(PlayingCanvasScript.UIElements.SETTINGS, true);
        TweenManager.RemoveTween(PanName);
    }

    public override void EndTransition()
    {
        // The layers are set on every call, while the state check lets the rest happen once.
        GameControl.Instance?.SetBeeLayers(SortingLayers.OVERUI);
        if (CurrentState == TransitionState.Ended)
        {
            return;
        }

        CurrentState = TransitionState.Ended;
        // The new bees become opaque in the same call that destroys the old ones, which have flown
        // to their places. A level without such a bee leaves the field null.
        _newBlueBee?.BeeSprite.Alpha = 1;
        _newRedBee?.BeeSprite.Alpha = 1;
        foreach (var marker in _previousLevelObjects.Where(marker => marker.IsAlive()))
        {
            marker.Owner.Destroy();
        }
    }

    private static void Fly(TweenSequence pan, SceneObject? oldBee, BeeScript? newBee, float seconds)
    {
        if (!oldBee.IsAlive() || newBee is null)
        {
            return;
        }

        oldBee.GetInChildren<Animator>()?.Owner.Add<DirectionAnimator>().EndPoint = newBee.BeeSprite.Transform.Position;
        // Both tweens are placed at second 0, so they run alongside the camera's move instead of
        // after it.
        pan.At(0, oldBee.Transform.MoveTo(newBee.Transform.Position, seconds))
            .At(0, oldBee.Transform.ScaleTo(newBee.Transform.Scale, seconds));
    }

    /// <summary>Turns an object of the old level into a picture without behaviour.</summary>
    private void Retire(SceneObject old, Vector2 shift)
    {
        if (old.Get<LevelCollider>() is not null)
        {
            old.DestroyNow();
            return;
        }

        // Trails go off before the shift, or the jump would draw a streak across the view.
        old.GetAllInChildren<Trail>().ForEach(trail => trail.Enabled = false);
        if (old.Get<Body>() is null)
        {
            old.Get<HitShape>()?.Enabled = false;
        }

        old.Transform.Position += shift;

        // This is read before the behaviours are stripped at the end of the method. Blue and red
        // bees are kept for Fly and hold their sorting layer; everything else goes to the
        // background.
        var isBee = old.Get<BeeScript>() is not null;
        if (isBee && old.Tag == Tags.BLUE)
        {
            _previousBlueBee = old;
        }
        else if (isBee && old.Tag == Tags.RED)
        {
            _previousRedBee = old;
        }
        else
        {
            ColourTools.SetSpriteLayer(old, SortingLayers.BACKGROUND, 0);
        }

        old.GetAllInChildren<LevelSerializable>(includeInactive: true).ForEach(behaviour => behaviour.RemoveNow());
    }

    private void Pan(float seconds)
    {
        Log.Info("[PanUpTransition] Transitioning...");
        CurrentState = TransitionState.Started;
        var pan = new TweenSequence().Then(Camera.Main?.Transform.MoveTo(_originalCameraPosition, seconds));
        // The search finds the old level's survivors too, so they are subtracted: 40 found with 25
        // of them old leaves 15.
        _newLevelObjects.AddRange(Search.All<SpawnedDeletable>().Except(_previousLevelObjects));
        (_newBlueBee, _newRedBee) = (NewBee(Tags.BLUE), NewBee(Tags.RED));
        Fly(pan, _previousBlueBee, _newBlueBee, seconds);
        Fly(pan, _previousRedBee, _newRedBee, seconds);
        TweenManager.AddTween(PanName, pan);
    }

    /// <summary>
    /// Markers without a bee give null, which matches no tag, so the result is null when the level
    /// has no bee of that colour.
    /// </summary>
    private BeeScript? NewBee(string tag) =>
        _newLevelObjects.Select(marker => marker.Get<BeeScript>()).FirstOrDefault(bee => bee?.Owner.Tag == tag);
}
