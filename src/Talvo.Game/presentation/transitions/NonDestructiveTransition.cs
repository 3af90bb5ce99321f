namespace Talvo.Game;

/// <summary>A transition during which the old level and the new one stand side by side.</summary>
public abstract class NonDestructiveTransition : Transition
{
    protected readonly List<SpawnedDeletable> _previousLevelObjects = [];
    protected readonly List<SpawnedDeletable> _newLevelObjects = [];
}
