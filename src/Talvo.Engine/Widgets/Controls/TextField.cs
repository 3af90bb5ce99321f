namespace Talvo.Engine;

/// <summary>
/// A line that takes letters, digits and hyphens from the keyboard while it has the focus: enough for a level's name.
/// </summary>
public sealed class TextField : Control
{
    [Authored] private string _text = "";

    public event Action<string>? Changed;

    [Authored] public Label? Label { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            if (value != _text)
            {
                SetQuietly(value);
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>Sets the text without telling the listeners.</summary>
    public void SetQuietly(string text)
    {
        _text = text;
        Label?.Text = text;
    }

    /// <summary>Some letter keys are also directions.</summary>
    internal override bool TakesMove(Vector2 direction) => HeldLetter();

    protected override void OnCreate() => SetQuietly(_text);

    protected override void OnUpdate()
    {
        if (Focus.Control != this)
        {
            return;
        }

        Type(Key.A, Key.Z, 'a');
        Type(Key.Digit1, Key.Digit9, '1');
        Type(Key.Digit0, Key.Digit0, '0');
        Type(Key.Minus, Key.Minus, '-');
        if (Input.Pressed(Key.Backspace) && Text.Length > 0)
        {
            Text = Text[..^1];
        }
    }

    private static bool HeldLetter() => Enumerable.Range((int)Key.A, Key.Z - Key.A + 1).Any(key => Input.Held((Key)key));

    private void Type(Key first, Key last, char firstCharacter)
    {
        for (var key = first; key <= last; key++)
        {
            if (Input.Pressed(key))
            {
                Text += (char)(firstCharacter + (key - first));
            }
        }
    }
}
