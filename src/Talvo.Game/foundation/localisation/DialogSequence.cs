namespace Talvo.Game;

/// <summary>A conversation. Lookups share one record, so a change to it lasts for the run.</summary>
public sealed class DialogSequence
{
    public string? SequenceId;

    /// <summary>The level it belongs to, as a note for the writers.</summary>
    public string? Level;

    public DialogEventType EventType = DialogEventType.Any;
    public DialogBehaviour AnyBehaviour = DialogBehaviour.Queue;
    public List<Dialog> Dialogs = [];
}

/// <summary>The moment of a level that a conversation belongs to.</summary>
public enum DialogEventType
{
    Start,
    Mid1,
    Mid2,
    Mid3,
    End,
    Any,
}

/// <summary>Whether a conversation waits its turn or shows at once.</summary>
public enum DialogBehaviour
{
    Queue,
    Override,
}
