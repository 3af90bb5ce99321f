namespace Talvo.Game;

/// <summary>Makes the sky's shader glow around this object.</summary>
public sealed class SunGlow : Component
{
    /// <summary>Alpha is the glow's strength.</summary>
    [Authored] private Colour _colour = Colour.White;

    /// <summary>How far it reaches, in heights of the view.</summary>
    [Authored] private float _reach = 0.6f;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Material.Everywhere.Set(
                "_Sun", new Vector4(camera.WorldToViewport(Transform.Position), camera.Aspect / _reach, 1 / _reach));
            Material.Everywhere.Set("_SunColour", _colour);
        }
    }

    protected override void OnDisable() => Material.Everywhere.Set("_SunColour", Colour.Clear);
}
