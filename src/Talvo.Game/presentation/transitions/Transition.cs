namespace Talvo.Game;

/// <summary>One change from a level of a sequence to the next, within a scene.</summary>
public abstract class Transition
{
    public TransitionState CurrentState;

    public enum TransitionState { NotStarted, Started, Ended }

    public bool HasTransitioned { get; set; }

    /// <summary>Runs while the old level is still in play and the new one does not exist.</summary>
    public abstract void BeginPreTransition();

    /// <summary>Runs once the new level exists.</summary>
    public abstract void PerformTransition(float transitionTime, float delay);

    /// <summary>Runs when play is handed to the new level.</summary>
    public abstract void BeginPostTransition(float duration, float delay);

    /// <summary>Removes the old level. It may be called more than once.</summary>
    public abstract void EndTransition();
}
