namespace Talvo.Game;

/// <summary>A text in the world that rises and fades, above everything else. Whoever makes it also destroys it.</summary>
public sealed class TextBehaviour : Component
{
    private const int FrontmostOrder = 999;

    /// <summary>The length of the fade, in seconds.</summary>
    [Authored] public float fadeSpeed = 1.5f;

    /// <summary>World units per second.</summary>
    [Authored] public float textSpeed = 4;

    private Label? text;

    protected override void OnCreate()
    {
        text = Get<Label>();
        text?.SortingLayer = SortingLayers.OVERUI;
        text?.Order = FrontmostOrder;
    }

    protected override void OnFirstFrame()
    {
        text?.Alpha = 1;
        text?.FadeTo(0, fadeSpeed);
    }

    // The object's up direction is taken along its own axes, so a tilted text drifts off at twice its tilt.
    protected override void OnUpdate() =>
        Transform.Position += Vector2.UnitY.Rotated(2 * Transform.Angle) * (textSpeed * Time.Delta);
}
