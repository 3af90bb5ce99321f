namespace Talvo.Game;

/// <summary>The title's sky. It fills the view, and it and all the scenery under it go from grey to colour together.</summary>
public sealed class TitleSky : Component
{
    private const string SkyLightProperty = "_SkyLight";

    /// <summary>From 0, grey, to 1.</summary>
    [Authored] public float Colourfulness { get; set; }

    protected override void OnLateUpdate()
    {
        MapView.Camera.Cover(Require<Sprite>());
        Material.Everywhere.Set(SkyLightProperty, Colour.White.WithAlpha(Colourfulness));
    }

    protected override void OnDisable() => Material.Everywhere.Set(SkyLightProperty, Colour.White);
}
