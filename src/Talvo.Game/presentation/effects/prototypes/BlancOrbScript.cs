namespace Talvo.Game;

/// <summary>A small coloured orb from the shared pool, which flies to a point or scatters and then goes back.</summary>
public sealed class BlancOrbScript : Component
{
    private const string TintProperty = "_TintColor";
    private const float StaggerSeconds = 0.05f;
    private const float ScatterSeconds = 2;
    private const float HopReach = 3;
    private const float HopSeconds = 0.2f;
    private const float SwayReach = 3;
    private const float WanderReach = 5;
    private const float WanderSeconds = 0.5f;
    private const int WanderPasses = 3;
    private const float BarDetourSeconds = 0.9f;

    private static readonly Spread s_scale = new(0.7f, 1);

    /// <summary>The flight time of the first orb that <see cref="CreateOrbs"/> sends.</summary>
    public static float lifeTime = 1;

    [Authored] public Visual orbRenderer = null!;

    public static void CreateOrbs(int numOrbs, Vector2 from, Vector2 to)
    {
        for (var i = 0; i < numOrbs; i++)
        {
            Take(from)?.InitOrb(to, lifeTime + StaggerSeconds * i, ColourTools.GetRandomColor());
        }
    }

    /// <summary>Throws orbs in all directions. Black gives each a colour of its own.</summary>
    public static void ScatterOrbs(int numOrbs, Vector2 from, Colour colour, float speed)
    {
        for (var i = 0; i < numOrbs; i++)
        {
            if (Take(from) is not { } orb)
            {
                continue;
            }

            orb.BeginFlight(colour == Colour.Black ? ColourTools.GetRandomColor() : colour).Wait(ScatterSeconds);
            orb.Require<Body>().Velocity = RandomOffset(speed);
        }
    }

    /// <summary>Hops aside, then swings over to a point while turning white.</summary>
    public void InitOrb(Vector2 to, float lifetime, Colour colour)
    {
        var aside = Transform.Position + RandomOffset(HopReach);
        var sway = new Vector2(Chance.Value < 0.5f ? -SwayReach : SwayReach, 0);
        BeginFlight(colour)
            .Then(Transform.MoveTo(aside, HopSeconds))
            .Then(Transform.MoveBy(to - aside, lifetime).Eased(Ease.InOutQuad))
            .With(Transform.MoveBy(sway, lifetime / 2).Eased(Ease.InOutQuad).Repeat(2, Repetition.BackAndForth))
            .With(Whiten(colour, lifetime));
    }

    /// <summary>Darts to and fro, for a fixed time whatever the lifetime.</summary>
    public void InitOrb(float lifetime, Colour colour) =>
        BeginFlight(colour).Then(Wander(WanderSeconds).Repeat(WanderPasses, Repetition.BackAndForth));

    /// <summary>Drifts off, then flies into the life bar, which both bees share whatever the tag.</summary>
    public void InitOrbToBlancBar(string tag, Vector2 barPos, float lifetime, Colour colour) =>
        BeginFlight(colour)
            .Then(Wander(BarDetourSeconds))
            .Then(Transform.MoveTo(barPos, lifetime))
            .With(Whiten(colour, lifetime));

    protected override void OnCreate() => (orbRenderer.SortingLayer, orbRenderer.Order) = (SortingLayers.UI, 1);

    private static BlancOrbScript? Take(Vector2 position)
    {
        var orb = ObjectPoolerScript.current?.GetPooledObject();
        orb?.Transform.Position = position;
        orb?.Transform.Scale = new Vector2(s_scale.Pick());
        return orb?.Get<BlancOrbScript>();
    }

    private static Vector2 RandomOffset(float reach) => new(Chance.Range(-reach, reach), Chance.Range(-reach, reach));

    private TweenSequence BeginFlight(Colour colour)
    {
        Owner.Active = true;
        Get<Body>()?.Velocity = Vector2.Zero;
        SetTint(colour);
        return new TweenSequence().For(this).WhenDone(() => Owner.Active = false);
    }

    private Tween Wander(float seconds) => Transform.MoveTo(Transform.Position + RandomOffset(WanderReach), seconds);

    private Tween Whiten(Colour from, float seconds) => Tween.Value(from, Colour.White, seconds, SetTint);

    private void SetTint(Colour colour) => orbRenderer.Material.Set(TintProperty, colour);
}
