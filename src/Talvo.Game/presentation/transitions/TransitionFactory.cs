namespace Talvo.Game;

/// <summary>Makes the transition that an entry of a level sequence names.</summary>
public static class TransitionFactory
{
    public enum TransitionType { PanUp }

    public static Transition GetTransitionObject(TransitionType type) => new PanUpTransition();
}
