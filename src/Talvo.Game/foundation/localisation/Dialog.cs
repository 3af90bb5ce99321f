namespace Talvo.Game;

/// <summary>One line of a conversation.</summary>
public sealed class Dialog
{
    public string Speaker = "Rura";

    /// <summary>The name of the <see cref="tq_string"/> key that holds the words.</summary>
    public string? TextId;

    /// <summary>The wording, as a note for the writers.</summary>
    public string? Example;

    /// <summary>Seconds that the bubble stays; 0 or less derives it from the length of the text.</summary>
    public float Duration = -1;
}
