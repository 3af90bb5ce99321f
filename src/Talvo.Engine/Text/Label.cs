namespace Talvo.Engine;

/// <summary>
/// Text in the object's <see cref="Frame"/>, or around the object's position when nothing frames it.
/// On a canvas its sizes are canvas units; in the world ten of them make one world unit.
/// </summary>
public sealed partial class Label : Widget
{
    private const float SizesPerWorldUnit = 10;

    private TextOrder _order;
    private TextLayout? _layout;
    private float[]? _characterAlphas;

    /// <summary>A new text starts with every character opaque.</summary>
    [Authored]
    public string Text
    {
        get;
        set
        {
            _characterAlphas = value == field ? _characterAlphas : null;
            field = value ?? "";
        }
    } = "";

    [Authored] public FontAsset? Font { get; set; }
    [Authored] public TextLook? Look { get; set; }
    [Authored] public float Size { get; set; } = 28;

    /// <summary>
    /// Takes the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits its frame.
    /// </summary>
    [Authored] public bool AutoSize { get; set; }
    [Authored] public float MinSize { get; set; } = 20;
    [Authored] public float MaxSize { get; set; } = 42;

    /// <summary>Extra room between lines, in hundredths of the size.</summary>
    [Authored] public float LineSpacing { get; set; }
    [Authored] public Anchor Align { get; set; } = Anchor.Centre;
    [Authored] public bool Bold { get; set; }
    [Authored] public bool Italic { get; set; }
    [Authored] public bool RightToLeft { get; set; }
    [Authored] public bool Wrap { get; set; } = true;

    /// <summary>Reads the tags br, b, i, size=N and color=#rrggbb.</summary>
    [Authored] public bool RichText { get; set; } = true;

    /// <summary>Shows only this many characters, each already where the whole text puts it. Negative shows all.</summary>
    [Authored] public int TypedCharacters { get; set; } = -1;

    /// <summary>The number of characters without the tags.</summary>
    public int CharacterCount => Typeset().CharacterCount;

    /// <summary>The width and height of the lines, in the object's own space.</summary>
    public Vector2 TextSize => Typeset().Extent / SizesPerUnit;

    /// <summary>The size in use, which auto-sizing may have chosen.</summary>
    public float ShownSize => Typeset().Size;

    /// <summary>True when, even at its smallest size, the text leaves its frame or has a word cut in two.</summary>
    public bool Overflows => Typeset().Overflows;

    /// <inheritdoc cref="FontAsset.MissingGlyphs"/>
    public string MissingGlyphs => (Font ??= FontAsset.Default).MissingGlyphs(Text);

    private float SizesPerUnit => IsOnCanvas ? 1 : SizesPerWorldUnit;

    public float GetCharacterAlpha(int index) =>
        TypedCharacters >= 0 && index >= TypedCharacters ? 0
        : _characterAlphas is { } alphas && index < alphas.Length ? alphas[index]
        : 1;

    /// <summary>An index beyond the text is ignored, because a fade may outlive the text it began on.</summary>
    public void SetCharacterAlpha(int index, float alpha)
    {
        _characterAlphas ??= [.. Enumerable.Repeat(1f, CharacterCount)];
        if (index < _characterAlphas.Length)
        {
            _characterAlphas[index] = alpha;
        }
    }

    internal TextLayout Typeset()
    {
        var room = Frame.Around(Owner) * SizesPerUnit ?? new Vector2(float.PositiveInfinity);
        var order = new TextOrder(
            Text, Font ??= FontAsset.Default, AutoSize ? MaxSize : Size, AutoSize ? MinSize : Size, room,
            Wrap, RightToLeft, RichText, Bold, Italic, LineSpacing, Align);
        if (_layout is null || order != _order)
        {
            (_order, _layout) = (order, Typesetter.Set(order));
        }

        return _layout;
    }
}
