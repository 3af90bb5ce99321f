namespace Talvo.Game;

/// <summary>Queues a dialog sequence. A mapper for that sequence lets the prop itself be the speaker.</summary>
public sealed class DialogInteractable : LevelInteractable
{
    [Authored] public string? _dialogSequenceId;

    protected override void TriggerUniversal(Vector2 triggerPosition)
    {
        base.TriggerUniversal(triggerPosition);
        if (_dialogSequenceId is not null && DialogCanvas.Instance is { } dialogs
            && StringManager.Instance?.GetDialogSequence(_dialogSequenceId) is { } sequence)
        {
            dialogs.QueueSequence(sequence, DialogObjectMapper.GetMapper(_dialogSequenceId)?.GetMap(), null);
        }
    }
}
