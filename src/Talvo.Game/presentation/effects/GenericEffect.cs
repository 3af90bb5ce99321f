namespace Talvo.Game;

/// <summary>A screen effect that a level object can set off and hang its own steps on.</summary>
public abstract class GenericEffect : Component
{
    /// <summary>Starts the effect and returns its running sequence.</summary>
    public abstract TweenSequence? Activate();
}
