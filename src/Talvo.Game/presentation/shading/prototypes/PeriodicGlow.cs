namespace Talvo.Game;

/// <summary>Pulses its sprite, later the higher it stands, so that glows ripple up a column.</summary>
public sealed class PeriodicGlow : Component
{
    private const float BaseY = 30;
    private const float HeightPerBeat = 30;
    private const float DimAlpha = 0.3f;

    /// <summary>Seconds in one beat of the pulse.</summary>
    [Authored] private float _frequency = 2;
    [Authored] private bool _canStart = true;

    public void KillAnimation()
    {
        _canStart = false;
        Tweens.Stop(this);
    }

    protected override void OnFirstFrame()
    {
        if (!_canStart)
        {
            return;
        }

        var sprite = Require<Sprite>();
        sprite.Alpha = DimAlpha;
        var cycle = 4 * _frequency;
        var lag = Maths.Wrap((Transform.Position.Y - BaseY) / HeightPerBeat * _frequency, cycle);
        new TweenSequence().For(this).Delayed(lag).Forever()
            .Then(sprite.FadeTo(1, 2 * _frequency))
            .Wait(_frequency)
            .Then(sprite.FadeTo(DimAlpha, _frequency));
    }
}
