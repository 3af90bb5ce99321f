/*
 * Drives a full-screen cover and four corner spark emitters. GlowAndFade runs a timed rise and
 * fall of the cover's alpha, while Glow and StopGlow set it at once. These three first call
 * EndRunningSequence, because a fade left in _currentSequence would go on writing alpha over the
 * new state. The sparks share nothing with the cover and may run alongside it.
 */
namespace Talvo.Game;

/// <summary>Tints the edges of the screen: a flash for a bonus crystal, a steady glow while a freeze waits.</summary>
public sealed class EdgeGlower : Singleton<EdgeGlower>
{
    private const float FlashAlpha = 0.3f;

    [Authored] private ParticleEmitter? _topLeftParticle;
    [Authored] private ParticleEmitter? _topRightParticle;
    [Authored] private ParticleEmitter? _bottomLeftParticle;
    [Authored] private ParticleEmitter? _bottomRightParticle;
    private ScreenCover _glowTexture = null!;
    private TweenSequence? _currentSequence;

    public enum ParticleLocation { TopLeft, TopRight, BottomLeft, BottomRight }

    /// <summary>
    /// Keeps the present alpha, so the colour can change during a fade without a jump in strength.
    /// GlowAndFade sets no colour itself and uses the one left here or by Glow.
    /// </summary>
    public void SetGlowColour(Colour colour) => _glowTexture.Tint = colour.WithAlpha(_glowTexture.Alpha);

    public void GlowAndFade(float inDuration, float outDuration)
    {
        EndRunningSequence();
        _currentSequence = new TweenSequence().For(this)
            .Then(_glowTexture.FadeTo(FlashAlpha, inDuration))
            .Then(_glowTexture.FadeTo(0, outDuration));
    }

    public void Glow() => Glow(new Colour(1, 0, 0));

    public void Glow(Colour colour)
    {
        EndRunningSequence();
        _glowTexture.Tint = colour.WithAlpha(1);
    }

    public void StopGlow()
    {
        EndRunningSequence();
        _glowTexture.Alpha = 0;
    }

    public void EndRunningSequence()
    {
        _currentSequence?.Finish();
        _currentSequence = null;
    }

    /// <summary>Restarts a corner's sparks, which last as long as their emitter says.</summary>
    public void EmitParticle(ParticleLocation location, float duration)
    {
        // A corner without an authored emitter, or a value outside the enum, gives null and emits
        // nothing.
        if (GetSystemFromLocation(location) is not { } emitter)
        {
            return;
        }

        // Right gives x = 1 and top gives y = 1, so TopRight is (1, 1) and BottomLeft is (0, 0).
        var corner = new Vector2(
            location is ParticleLocation.TopRight or ParticleLocation.BottomRight ? 1 : 0,
            location is ParticleLocation.TopLeft or ParticleLocation.TopRight ? 1 : 0);
        // Worked out anew at each call, since the camera may have moved; without a main camera the
        // emitter stays put.
        emitter.Transform.Position = Camera.Main?.ViewportToWorld(corner) ?? emitter.Transform.Position;
        emitter.Stop();
        emitter.Play();
    }

    /// <inheritdoc cref="EmitParticle(ParticleLocation, float)"/>
    public void EmitParticle(ParticleLocation location, Colour colour, float duration)
    {
        // The ramp stays on the emitter, so a later call without a colour uses it again.
        GetSystemFromLocation(location)?.ColourOverLife =
            new ColourRamp((0, colour.WithAlpha(1)), (1, Colour.White.WithAlpha(0)));
        EmitParticle(location, duration);
    }

    public ParticleEmitter? GetSystemFromLocation(ParticleLocation location) => location switch
    {
        ParticleLocation.TopLeft => _topLeftParticle,
        ParticleLocation.TopRight => _topRightParticle,
        ParticleLocation.BottomLeft => _bottomLeftParticle,
        ParticleLocation.BottomRight => _bottomRightParticle,
        _ => null,
    };

    protected override void OnCreate() => _glowTexture = Require<ScreenCover>();
}
