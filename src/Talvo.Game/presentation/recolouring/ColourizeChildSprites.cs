namespace Talvo.Game;

/// <summary>Gives one tint to every sprite on and below its object.</summary>
public sealed class ColourizeChildSprites : Component
{
    [Authored] private Colour _overrideColour = Colour.White;

    protected override void OnFirstFrame() => Owner.GetAllInChildren<Sprite>().ForEach(sprite => sprite.Tint = _overrideColour);
}
