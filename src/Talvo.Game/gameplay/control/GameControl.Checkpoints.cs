/*
 * Keeps two separate records for a loss to return to. SaveOverallState and RestoreOverallState go
 * through CheckPointRestartHandler, which has each restartable take or reapply its own snapshot;
 * the nested State holds the counters of this control. The drawn paths travel apart from that:
 * Play calls SavePaths, and RestorePath lays them again.
 */
namespace Talvo.Game;

// Taking and restoring checkpoints. The points budget is no part of one: what a failed walk cost stays spent.
public sealed partial class GameControl
{
    private State? _savedState;
    private PointsSaver? _pointsSaver;

    public bool ReachedCheckPoint { get; private set; }

    public void SaveOverallState()
    {
        Log.Info("[GC] Reached checkpoint, saving state");
        // Drops the copies of objects destroyed before this checkpoint, or the next restore would
        // bring them back.
        CheckPointRestartHandler.ResetDeletedObjects();
        CheckPointRestartHandler.SaveState();
        ReachedCheckPoint = true;
    }

    public void RestoreOverallState()
    {
        Log.Info("[GC] Restoring from checkpoint");
        CheckPointRestartHandler.RestoreState();
    }

    public void SaveState() => _savedState = new State(this);

    public void RestoreState() => _savedState?.Restore(this);

    /// <summary>Lays the paths of the latest Play again.</summary>
    public void RestorePath()
    {
        // The saver is destroyed after use, so a second call does nothing until another Play.
        if (!_pointsSaver.IsAlive())
        {
            return;
        }

        _pointsSaver.LayAgain(GetBeeScript(Tags.BLUE), GetBeeScript(Tags.RED));
        RecolourWorld();
        _pointsSaver.Owner.Destroy();
    }

    private void SavePaths()
    {
        _pointsSaver = PointsSaver.CreatePointsSaver();
        _pointsSaver.Record(GetBeeScript(Tags.BLUE), GetBeeScript(Tags.RED));
    }

    /// <summary>
    /// The field initialisers read the control at construction, so later changes to it do not reach
    /// the snapshot.
    /// </summary>
    private sealed class State(GameControl control) : BaseRestartState(control.Owner)
    {
        private readonly int _endPtCnt = control.EndPointCount;
        private readonly int _beesReachedCount = control.beesReachedCount;
        private readonly int _resourcesCollected = ResourceScript.ResourcesCollected;
        private readonly int _midPointReached = control._midPointReached;
        private readonly bool _isColouredOnce = control.IsColouredOnce;

        public void Restore(GameControl target)
        {
            target.EndPointCount = _endPtCnt;
            target.beesReachedCount = _beesReachedCount;
            target._midPointReached = _midPointReached;
            target.IsColouredOnce = _isColouredOnce;
            // This count is static, so it goes back to its class and not to the target.
            ResourceScript.ResourcesCollected = _resourcesCollected;
        }
    }
}
