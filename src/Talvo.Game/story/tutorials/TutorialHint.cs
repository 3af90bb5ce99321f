namespace Talvo.Game;

/// <summary>One control on the tutorial card: the key, button or gesture of the device in use, and a word for it.</summary>
public sealed class TutorialHint : Component
{
    private const float GlyphSize = 36;
    private const float KeyPadding = 28;

    /// <summary>Keeps a word from wrapping again in a frame of exactly its own width.</summary>
    private const float Slack = 2;

    /// <summary>The texts of the steps that it goes with.</summary>
    [Authored] private tq_string[] _steps = [];

    // A device that has no entry needs no hint.
    [Authored] private string? _key;
    [Authored] private Picture? _pad;
    [Authored] private Picture? _playStationPad;
    [Authored] private Picture? _mouse;
    [Authored] private Picture? _finger;

    [Authored] private Image _glyph = null!;
    [Authored] private Label _keyName = null!;
    [Authored] private Label _word = null!;

    public bool Explains(tq_string step) => _steps.Contains(step);

    /// <summary>Shows the hint within a width if it is wanted and the device has it.</summary>
    public void Show(bool isWanted, float width)
    {
        var isKey = Input.LastDevice == InputDevice.Keyboard && _key is not null;
        _glyph.Picture = Input.LastDevice switch
        {
            InputDevice.Keyboard => null,
            InputDevice.Pad => _pad,
            InputDevice.PlayStationPad => _playStationPad,
            _ => Platform.IsMobile ? _finger : _mouse,
        };
        Owner.Active = isWanted && (isKey || _glyph.Picture is not null);
        (_keyName.Owner.Parent!.Active, _glyph.Owner.Active) = (isKey, !isKey);
        if (!Owner.Active)
        {
            return;
        }

        var indent = (isKey ? FitKey() : GlyphSize) + Require<Stack>().Gap;
        var word = FitWord(width - indent);
        Require<Frame>().Size = new Vector2(indent + word.X, MathF.Max(GlyphSize, word.Y));
    }

    private float FitKey()
    {
        _keyName.Text = _key!;
        var cap = _keyName.Owner.Parent!.Require<Frame>();
        cap.Size = cap.Size.WithX(_keyName.TextSize.X + KeyPadding);
        return cap.Size.X;
    }

    private Vector2 FitWord(float width)
    {
        var frame = _word.Require<Frame>();
        frame.Size = new Vector2(width, 2 * GlyphSize);
        _word.Require<LocalizedText>().ApplyText();
        return frame.Size = _word.TextSize + new Vector2(Slack);
    }
}
