/*
 * Swaps an emitter's colour ramps when the game controller raises its colour and decolour events,
 * to which BeginPlay subscribes.
 */
namespace Talvo.Game;

/// <summary>Makes an emitter give grey particles in a grey world and coloured ones in a coloured world.</summary>
public sealed class RecolourParticle : LevelSerializable
{
    [Authored] private ColourRamp? _startColour;
    [Authored] private ColourRamp? _secondStartColour;
    [Authored] private ColourRamp? _unColour;
    [Authored] private ColourRamp? _secondUnColour;
    [Authored] private bool _useTwoColours;

    public override void BeginPlay()
    {
        base.BeginPlay();
        if (GameControl.Instance is { } control)
        {
            control.OnColour += OnColour;
            control.OnDecolour += OnDecolour;
            // Subscribing sets no ramp by itself, so the grey ones are applied straight away.
            OnDecolour();
        }
    }

    public void OnColour() => Use(_startColour, _secondStartColour);

    public void OnDecolour() => Use(_unColour, _secondUnColour);

    private void Use(ColourRamp? first, ColourRamp? second)
    {
        // The controller's events hold these handlers and may call them after the component has
        // gone, so liveness is tested before the lookup.
        if (this.IsAlive() && Get<ParticleEmitter>() is { } emitter)
        {
            (emitter.StartRamp, emitter.SecondRamp) = (first, _useTwoColours ? second : null);
        }
    }
}
