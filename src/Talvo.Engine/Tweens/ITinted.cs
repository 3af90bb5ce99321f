namespace Talvo.Engine;

/// <summary>Something drawn in a colour that tweens and animators may change.</summary>
public interface ITinted
{
    Colour Tint { get; set; }
}
