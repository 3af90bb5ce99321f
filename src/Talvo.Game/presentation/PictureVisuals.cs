namespace Talvo.Game;

/// <summary>For components that work on a sprite and on a widget's image alike.</summary>
public static class PictureVisuals
{
    /// <summary>The object's image, else its sprite, else any other visual it has.</summary>
    public static Visual? PictureVisual(this SceneObject owner) => owner.Get<Image>() ?? owner.Get<Sprite>() ?? owner.Get<Visual>();
}
