namespace Talvo.Game;

/// <summary>The title's sky. It fills the view, and it and all the scenery under it go from grey to colour together.</summary>
public sealed class TitleSky : Component
{
    private const string SkyTintProperty = "_SkyTint";

    private static readonly Colour s_grey = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>From 0, grey, to 1.</summary>
    [Authored] public float Colourfulness { get; set; }

    protected override void OnLateUpdate()
    {
        var sky = Require<Sprite>();
        MapView.Camera.Cover(sky);
        sky.Tint = Colour.Lerp(s_grey, Colour.White, Colourfulness);
        Material.Everywhere.Set(SkyTintProperty, sky.Tint);
    }

    protected override void OnDisable() => Material.Everywhere.Set(SkyTintProperty, Colour.White);
}
