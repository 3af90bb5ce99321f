namespace Talvo.Game;

// What the player sees and hears of the bee's path: line, glow, trails and the drawing sound.
public sealed partial class BeeScript
{
    private const float DrawingSoundFadeSeconds = 0.5f;

    /// <summary>The marching marks, and below them the bands of colour that lie on the ground.</summary>
    private List<Line> _pathLines = [];

    private bool _isPlayingDrawingSound;

    public void SetBeeSelectedGlow(bool on) => _beeSelectedGlow?.Alpha = on ? 1 : 0;

    public void EnableDrawingSound() => SetDrawingSound(true);

    public void DisableDrawingSound() => SetDrawingSound(false);

    public void EnableLineRender() => LineRender.Owner.Active = true;

    public void DisableLineRender() => LineRender.Owner.Active = false;

    public void ToggleLineRenderer() => LineRender.Owner.Active = !LineRender.Owner.Active;

    public void SetTrailRendererVisibility(bool isVisible) => _trailRenderer?.Owner.Active = isVisible;

    public void SetTrailParticlesVisibility(bool isVisible)
    {
        if (isVisible)
        {
            WalkTrail?.StartParticles();
        }
        else
        {
            WalkTrail?.StopParticles();
        }
    }

    public void ClearTrail() => _trailRenderer?.Clear();

    /// <summary>Keeps the walking trail away for half a second, so that a jump leaves no streak.</summary>
    public void ResetTrail()
    {
        if (_trailRenderer is not { Lifetime: > 0 and var lifetime } trail)
        {
            return;
        }

        trail.Clear();
        trail.Lifetime = 0;
        this.After(0.5f, () => trail.Lifetime = lifetime);
    }

    /// <summary>Grows the patch of colour that travels with the walking bee.</summary>
    public void EnableParticle()
    {
        if (Owner.Find("PlayerPhysicsParticle")?.Transform is not { } patch)
        {
            return;
        }

        Tweens.Finish(patch);
        var scale = patch.Scale;
        patch.Scale = Vector2.Zero;
        patch.ScaleTo(scale, 1);
    }

    // The lines share the list, so a point that is added to it shows by itself.
    private void ShowPath()
    {
        foreach (var line in _pathLines)
        {
            line.Points = DisplayTouchPositions;
        }
    }

    private void SetDrawingSound(bool isOn)
    {
        if (_drawingLoopSource is null || _isPlayingDrawingSound == isOn)
        {
            return;
        }

        _isPlayingDrawingSound = isOn;
        Tweens.Stop(_drawingLoopSource);
        _drawingLoopSource.FadeTo(isOn ? 1 : 0, DrawingSoundFadeSeconds).Unscaled();
    }
}
