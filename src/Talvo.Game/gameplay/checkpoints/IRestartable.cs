namespace Talvo.Game;

/// <summary>A component that a loss puts back to the last checkpoint. None may rely on another having restored first.</summary>
public interface IRestartable
{
    /// <summary>Takes a snapshot, replacing the one before.</summary>
    void SaveState();

    /// <summary>Returns to the last snapshot; without one, changes nothing.</summary>
    void RestoreState();
}
