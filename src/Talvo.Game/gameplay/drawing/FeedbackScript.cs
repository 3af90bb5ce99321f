/*
 * Turns the circle's contacts into highlights and remembers the lit pieces until
 * DeactivateHighlighted puts them out. It also tracks contact with a bonus crystal, which a
 * release of the bee's stroke may answer with an intro.
 */
namespace Talvo.Game;

/// <summary>A circle of the bee's size on the head of the path being drawn; it lights up what the bee would touch.</summary>
public sealed class FeedbackScript : Component, IContactListener
{
    private readonly List<IHighlightable> highlighted = [];
    private BeeScript? bee;
    private bool touchingYellowCrystal;

    public HitCircle Collider { get; private set; } = null!;

    public void ActivateHighlight(SceneObject target)
    {
        foreach (var piece in target.Components.OfType<IHighlightable>())
        {
            piece.OnHighlight();
            // A piece touched again is told again but listed once, so it gets a single
            // OnUnHighlight.
            if (!highlighted.Contains(piece))
            {
                highlighted.Add(piece);
            }
        }
    }

    public void DeactivateHighlighted()
    {
        // Pieces may have been destroyed since they were lit; those are skipped, and the list is
        // emptied either way.
        foreach (var piece in highlighted.Where(piece => (piece as Component).IsAlive()))
        {
            piece.OnUnHighlight();
        }

        highlighted.Clear();
    }

    public void OnContactBegin(HitShape other)
    {
        var tag = other.Owner.Tag;
        // Before the first frame there is no bee yet, and a walking bee or a shape tagged as a bee
        // lights nothing.
        if (bee is null || bee.IsMoving || tag is Tags.BLUE or Tags.RED)
        {
            return;
        }

        // A crystal of the other colour stays dark: a red bee lights REDRESOURCE and RESOURCE but
        // not BLUERESOURCE.
        if ((bee.Owner.Tag, tag) is not ((Tags.RED, Tags.BLUERESOURCE) or (Tags.BLUE, Tags.REDRESOURCE)))
        {
            ActivateHighlight(other.Owner);
        }

        if (tag == Tags.RESOURCE)
        {
            touchingYellowCrystal = true;
        }
    }

    public void OnContactEnd(HitShape other)
    {
        if (other.Owner.Tag == Tags.RESOURCE)
        {
            touchingYellowCrystal = false;
        }
    }

    protected override void OnCreate() => Collider = Owner.Require<HitCircle>();

    protected override void OnFirstFrame()
    {
        bee = Owner.GetInParents<BeeScript>()!;
        bee.OnDrawReleased += OnDrawReleasedBee;
        (Collider.Radius, Collider.Offset) = (bee.Collider.Radius, bee.Collider.Offset);
        // Takes the bee's own size, then stays off until other code enables it through Collider.
        Collider.Enabled = false;
    }

    // A stroke that ends on a bonus crystal suggests that the player takes it for the goal.
    private void OnDrawReleasedBee(BeeScript released)
    {
        const string LevelWithoutHint = "1-4";

        if (!touchingYellowCrystal || GeneralTools.GetLoadedLevelName() == LevelWithoutHint)
        {
            return;
        }

        // Waits its turn: with intros already queued, the hint is dropped, not added.
        if (IntroManager.Instance is { HasIntrosInQueue: false } intros)
        {
            intros.TriggerIntroEvent(IntroManager.IntroTriggerEvent.DRAWTOYELLOWCRYSTAL, true, null, null);
        }
    }
}
