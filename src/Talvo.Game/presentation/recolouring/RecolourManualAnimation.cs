namespace Talvo.Game;

/// <summary>Lets an animation drive the grey-to-colour sweep of its picture.</summary>
public sealed class RecolourManualAnimation : Component
{
    [Authored] private float _yOffset;
    private Material? _material;

    protected override void OnCreate() => _material = Owner.PictureVisual()?.Material;

    protected override void OnUpdate() => _material?.Set(RecolourAnimation.SweepProperty, _yOffset);
}
