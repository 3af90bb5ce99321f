namespace Talvo.Game;

/// <summary>A fence of mist between two points. While it is active it kills a bee and turns a waypoint follower back.</summary>
public sealed partial class TrapScript : LevelSerializable, IRestartable, IHasGuides
{
    [Authored] public bool bIsActivated = true;
    [Authored] public int damage = 10000;

    /// <summary>The colour of a fence that no switch has coloured.</summary>
    [Authored] public ColourTools.Colors TrapColor = ColourTools.Colors.RED;

    [Authored] public FenceType SpriteToUse;

    /// <summary>The number of puffs, once play has begun.</summary>
    [Authored] public int NumSpritesToSpawn = 2;

    [Authored] public Template? fenceTemplate;

    /// <summary>Steps by which its guide line is widened to each side.</summary>
    [Authored] public int gizmosLineThickness = 10;

    // Level files carry these two; nothing reads them.
    [Authored] public Template? _shadowTemplate;
    [Authored] public Picture[] FenceSprites = [];

    private const float Thickness = 0.2f;
    private const float GuideStep = 1 / 50f;

    private static readonly string[] s_fenceTriggers = ["fenceUp", "fenceDown", "goingUp", "goingDown"];

    private HitBox? _col2D;
    private State? _savedState;

    public enum FenceType
    {
        HONRIZONTAL,
        VERTICAL,
        DIAGONALLR,
        DIAGONALRL,
    }

    /// <summary>What the fence's animators are told: how it stands at the start, and each change.</summary>
    public enum FenceAniTrigger
    {
        FENCEUP,
        FENCEDOWN,
        GOINGUP,
        GOINGDOWN,
    }

    private Vector2 LeftPoint => Child("LeftPoint").Transform.Position;

    private Vector2 RightPoint => Child("RightPoint").Transform.Position;

    /// <summary>Classes a direction by its angle from straight up.</summary>
    public static FenceType DetermineFenceType(Vector2 direction) => MathF.Abs(Maths.TurnBetween(90, direction.Angle())) switch
    {
        > 22.5f and < 67.5f => FenceType.DIAGONALRL,
        > 67.5f and < 112.5f or > 112.5f and < 157.5f => FenceType.DIAGONALLR,
        _ => FenceType.HONRIZONTAL,
    };

    public override void BeginPlay()
    {
        if (_col2D is null)
        {
            BuildCollider();
            BuildMist();
        }

        SetActivated(bIsActivated, bIsActivated ? FenceAniTrigger.FENCEUP : FenceAniTrigger.FENCEDOWN);
        Get<Sprite>()?.Picture = null;
    }

    public void ActivateTrap() => SetActivated(true, FenceAniTrigger.GOINGUP);

    public void DeactivateTrap() => SetActivated(false, FenceAniTrigger.GOINGDOWN);

    public void Toggle() => SetActivated(!bIsActivated, bIsActivated ? FenceAniTrigger.GOINGDOWN : FenceAniTrigger.GOINGUP);

    public void DrawGuides(LevelGuides guides) =>
        guides.Draw(LeftPoint, RightPoint, ColourTools.GetColor(TrapColor), 2 * gizmosLineThickness * GuideStep);

    public void SaveState() => _savedState = new State(this);

    public void RestoreState() => _savedState?.Restore(this);

    private SceneObject Child(string name) => Owner.Find(name) ?? throw new ContentException($"{Owner} has no child \"{name}\"");

    private void SetActivated(bool isActivated, FenceAniTrigger cue)
    {
        bIsActivated = isActivated;
        _col2D?.Enabled = isActivated;
        foreach (var fence in _fenceList)
        {
            fence.Get<Animator>()?.Fire(s_fenceTriggers[(int)cue]);
        }

        UpdateMist();
    }

    private void BuildCollider()
    {
        (var a, var b) = (LeftPoint, RightPoint);
        var angle = (b.X >= a.X ? b - a : a - b).Angle();
        Log.Info(FormattableString.Invariant($"Angle {Owner.Name}:{MathF.Abs(angle)}, {a.Y} & {b.Y}"));

        var holder = Child("Collider");
        holder.Tag = Tags.ENEMY;
        (holder.Transform.Position, holder.Transform.Angle) = ((a + b) / 2, angle);
        _col2D = holder.Add(new HitBox { Size = new Vector2(Vector2.Distance(a, b), Thickness) });
        holder.Add(new TrapColliderScript { damage = damage, linkedTrap = this });
    }

    private sealed class State(TrapScript trap) : BaseRestartState(trap.Owner)
    {
        private readonly bool _isActivated = trap.bIsActivated;

        public void Restore(TrapScript target)
        {
            RestoreTransform(target.Owner);
            if (target.bIsActivated != _isActivated)
            {
                target.Toggle();
            }
        }
    }
}
