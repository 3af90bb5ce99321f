/*
 * Ends a won level by fading out the enemies while the bee, if there is one, is carried along an
 * authored path to a halt, after which a story is loaded. Begin starts all of this and returns at
 * once; the walk's later steps run on timers that WalkOver sets from the path's length. Setup must
 * come first: BeginPlay switches both followers off and attaches the direction animator, and
 * OnFirstFrame pins the two points that WalkOver compares.
 */
namespace Talvo.Game;

/// <summary>The orbs fade away and Rura walks over to whatever is snoring in the grass.</summary>
public sealed class DiscoverZidudeEndLevelAddon : EndLevelTransitionAddon
{
    private const float EnemyFadeSeconds = 0.5f;
    private const float StareSeconds = 1.5f;

    [Authored] private string _storyLevel = "";
    [Authored] private Transform _bottomPoint = null!;
    [Authored] private Transform _topPoint = null!;
    [Authored] private WaypointFollower _bottomFollower = null!;
    [Authored] private WaypointFollower _topFollower = null!;
    [Authored] private float _zidudeSoundDelay = 1.5f;

    private Animator _animator = null!;
    private DirectionAnimator? _dirAnimator;

    protected override int SerializableOrder => -50;

    public override bool WillRun() => true;

    /// <summary>
    /// A single false here makes IsFadeAllowed false for the whole level, whatever the other
    /// add-ons answer.
    /// </summary>
    public override bool CanFade() => false;

    public override void BeginPlay()
    {
        base.BeginPlay();
        _bottomFollower.Enabled = _topFollower.Enabled = false;
        _dirAnimator = Search.First<BeeScript>()?.BeeSprite.Owner
            .Add(new DirectionAnimator { Enabled = false, IsReverse = false, UsePreviousPoint = true });
    }

    public override bool Begin()
    {
        _animator.Enabled = true;
        this.After(_zidudeSoundDelay, () => SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_NEXT1));
        if (Search.First<BeeScript>() is { } bee)
        {
            WalkOver(bee);
        }
        else
        {
            TellStory();
        }

        Search.All<GenericEnemyScript>().ForEach(FadeAway);
        return true;
    }

    protected override void OnCreate() => _animator = Require<Animator>();

    // The authored points may be the followers themselves, which move.
    protected override void OnFirstFrame() =>
        (_bottomPoint, _topPoint) = (Pin("BottomPoint", _bottomPoint), Pin("TopPoint", _topPoint));

    /// <summary>
    /// Makes a separate object under the same parent, so that the same local transform data puts it
    /// in the same place and it stays there when the given point moves.
    /// </summary>
    private static Transform Pin(string name, Transform point)
    {
        var copy = new SceneObject(name, point.Owner.Parent).Transform;
        copy.SetLocalTransformData(point.GetLocalTransformData());
        return copy;
    }

    private static void FadeAway(GenericEnemyScript enemy)
    {
        TweenUtilities.FadeAllSprites(enemy.Owner, 0, EnemyFadeSeconds);
        enemy.Enabled = false;
        enemy.Owner.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop());
        enemy.Owner.GetAllInChildren<Trail>().ForEach(FadeAway);
    }

    private static void FadeAway(Trail trail)
    {
        // The starting values are captured once and scaled by the share that is left, so the steps
        // do not compound: a width of 0.4 is 0.2 when left is 0.5, and 0 at the end.
        var (head, tail, width, endWidth) = (trail.StartColour, trail.EndColour, trail.Width, trail.EndWidth);
        Tween.Value(1f, 0f, EnemyFadeSeconds, left =>
        {
            (trail.StartColour, trail.EndColour) = (Colour.Lerp(default, head, left), Colour.Lerp(default, tail, left));
            (trail.Width, trail.EndWidth) = (width * left, endWidth * left);
        }).For(trail);
    }

    private void WalkOver(BeeScript bee)
    {
        var place = bee.Transform.Position;
        // The nearer point picks the path; at equal distances the top one is taken.
        var isBelow = Vector2.Distance(place, _bottomPoint.Position) < Vector2.Distance(place, _topPoint.Position);
        var follower = isBelow ? _bottomFollower : _topFollower;
        // As a child of the follower, the bee is carried along when the follower moves.
        bee.Owner.SetParent(follower.Owner);
        follower.ResetSpeed();
        follower.Enabled = true;
        bee.Enabled = false;
        bee.BeeAnimator.Set(BeeScript.RunningParameter, true);
        _dirAnimator?.Enabled = true;

        // Both delays count from this moment. With a path of 4 seconds the bee halts at 4,
        // TellStory runs at 5.5, and the white fade lasts from 8.5 to 10.3, when the story begins
        // to load.
        this.After(follower.CompletePathTime, () => Halt(bee));
        this.After(follower.CompletePathTime + StareSeconds, () =>
        {
            Log.Info("Rura walk complete");
            TellStory();
        });
    }

    private void Halt(BeeScript bee)
    {
        _dirAnimator?.Enabled = false;
        bee.BeeAnimator.Set(BeeScript.RunningParameter, false);
        bee.BeeAnimator.Set(BeeScript.DirectionParameter, (int)BeeScript.Direction.DOWN);
    }

    private void TellStory() => PlayStory(_storyLevel, 1.8f, 3);
}
