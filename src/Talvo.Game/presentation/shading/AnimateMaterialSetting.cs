namespace Talvo.Game;

/// <summary>Runs one number of its picture's material on at a steady rate.</summary>
public sealed class AnimateMaterialSetting : Component
{
    private Material? _material;

    /// <summary>The material property's name.</summary>
    [Authored] public string Setting { get; set; } = "";

    [Authored] public float Speed { get; set; }

    /// <summary>The property's present value.</summary>
    [Authored] public float Delta { get; set; }

    protected override void OnCreate() => _material = Owner.PictureVisual()?.Material;

    protected override void OnUpdate()
    {
        Delta += Speed * Time.Delta;
        _material?.Set(Setting, Delta);
    }
}
