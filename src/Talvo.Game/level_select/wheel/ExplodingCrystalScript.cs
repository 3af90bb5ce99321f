/*
 * Plays the burst of a large crystal on the wheel. Explode brightens the flare and shakes the
 * crystal, then Burst sends a small crystal towards each item of the wheel on show and fades the
 * large one out. The small crystals share one list, which DestroySmallCrystals empties. After a
 * burst the sprite stays at alpha 0 until RestoreAlpha, Reset or another Explode brings it back.
 */
namespace Talvo.Game;

/// <summary>A big crystal that bursts into one small crystal for each doorway of the current wheel.</summary>
public sealed class ExplodingCrystalScript : Component
{
    private const string ParticlePath = "Prefabs/Effects/StarShineParticle";
    private const float FadeSeconds = 0.3f;
    private const float SecondsBetweenCrystals = 0.02f;

    private readonly List<SceneObject> _smallCrystals = [];

    public void Explode(Action? callback)
    {
        Require<Flare>().Brightness = 0;
        RestoreAlpha();
        new TweenSequence().For(this)
            .Wait(1)
            .Then(Require<Flare>().DOBrightness(0.64f, 1.6f))
            .With(Transform.Shake(1.7f, strength: 8, jolts: 20).Eased(Ease.InCubic))
            .WhenDone(Burst)
            .WhenDone(callback);
    }

    public void Reset() => RestoreAlpha();

    public void RestoreAlpha() => Require<Sprite>().Alpha = 1;

    public void FadeOut()
    {
        Require<Sprite>().FadeTo(0, FadeSeconds);
        Require<Flare>().DOBrightness(0, FadeSeconds);
    }

    public void MakeSmallCrystalsFlyAnimation()
    {
        var wheel = CircleSwipeController.Instance?.CurrentCircularSelector;
        // Without a controller or a wheel the count is null, the comparison is false and nothing
        // is spawned.
        for (var i = 0; i < wheel?.ItemCount; i++)
        {
            var crystal = MakeSmallCrystal();
            crystal.Transform.Angle = -wheel.GetAngleOfItem(i);
            // Starts are staggered, so crystal 3 leaves 0.06 seconds after crystal 0. The first
            // sequence to end destroys the whole list and later ones find it empty; the long wait
            // lets the other flights finish first.
            new TweenSequence().For(this).Delayed(i * SecondsBetweenCrystals)
                .Then(crystal.Transform.MoveTo(wheel.ClockItems[i].Transform.Position, 1).Eased(Ease.OutCubic))
                .At(0.7f, crystal.Require<Sprite>().FadeTo(0, 0.1f))
                .Wait(4)
                .Call(DestroySmallCrystals);
        }
    }

    public SceneObject MakeSmallCrystal()
    {
        var crystal = new SceneObject("SmallCrystal");
        (crystal.Transform.Position, crystal.Transform.Scale) = (Transform.Position, new Vector2(3));
        Resources.Load<Template>(ParticlePath).Spawn(crystal);
        var picture = Resources.TryLoad<Picture>(LevelSelectDoorway.CrystalStarPath);
        crystal.Add(new Sprite { Picture = picture, SortingLayer = SortingLayers.DEFAULT, Order = 1 });
        // Listed here because DestroySmallCrystals reaches only crystals in this list.
        _smallCrystals.Add(crystal);
        return crystal;
    }

    public void DestroySmallCrystals()
    {
        _smallCrystals.ForEach(crystal => crystal.Destroy());
        _smallCrystals.Clear();
    }

    private void Burst()
    {
        Camera.Main?.Transform.Shake(1, strength: 10, jolts: 30);
        MakeSmallCrystalsFlyAnimation();
        FadeOut();
    }
}
