namespace Talvo.Game;

/// <summary>Queues a dialog sequence.</summary>
public sealed class DialogInteractable : LevelInteractable
{
    [Authored] private string? _dialogSequenceId;

    protected override void TriggerUniversal(Vector2 triggerPosition)
    {
        base.TriggerUniversal(triggerPosition);
        if (_dialogSequenceId is not null && DialogCanvas.Instance is { } dialogs
            && StringManager.Instance?.GetDialogSequence(_dialogSequenceId) is { } sequence)
        {
            dialogs.QueueSequence(sequence, null, null);
        }
    }
}
