namespace Talvo.Game;

/// <summary>Shows one text of the strings table on its object's label, in the font and direction of the language.</summary>
public sealed class LocalizedText : Component
{
    private const string StorySceneMark = "Story";

    /// <summary>The name of a <see cref="tq_string"/> key, in any letter case.</summary>
    [Authored] public string text = "";

    /// <summary>The language whose font and direction to start with. The words are always the current language's.</summary>
    public Constants.Language LanguageOverride = Constants.Language.None;

    [Authored] private bool _autoSize = true;
    [Authored] private bool _isStory;
    [Authored] private FontOverride[] _fontOverrides = [];

    private int? _shownLanguage;

    public bool AutoSize { get => _autoSize; set => _autoSize = value; }

    public bool IsStory { get => _isStory; set => _isStory = value; }

    public FontOverride? GetFontOverride(Constants.Language lang) => Array.Find(_fontOverrides, entry => entry._language == lang);

    /// <summary>Shows the text of <see cref="text"/>, styled for a language; None stands for the current one.</summary>
    public void ApplyText(Constants.Language langOverride = Constants.Language.None)
    {
        if (Get<Label>() is not { } label || StringManager.Instance is not { } strings)
        {
            return;
        }

        var language = langOverride == Constants.Language.None ? strings.GetCurrentLangEnum() : langOverride;
        _shownLanguage = strings.GetCurrentLangId();
        var special = GetFontOverride(language);
        var family = _isStory ? StringManager.FontType.STORY : StringManager.FontType.UI;
        label.Text = strings.GetString(GeneralTools.TryParseEnum(tq_string.Yes, text, ignoreCase: true));
        label.Font = special?._fontAsset ?? strings.GetFont((int)language, family);
        label.RightToLeft = language == Constants.Language.Arabic;

        if (_autoSize && (special is null || label.IsOnCanvas))
        {
            strings.InitFontAutoSize(label);
        }

        if (special is not null)
        {
            special.ApplyTo(label);
        }
        else if (_isStory && Scenes.Active.Name.Contains(StorySceneMark, StringComparison.Ordinal))
        {
            label.Look = strings.GetStoryFontMaterial((int)language) ?? label.Look;
        }
    }

    protected override void OnFirstFrame() => ApplyText(LanguageOverride);

    // A change of language reaches only the texts that are active.
    protected override void OnEnable()
    {
        if (_shownLanguage is not null && _shownLanguage != StringManager.Instance?.GetCurrentLangId())
        {
            ApplyText();
        }
    }

    /// <summary>How one language differs on this label. A size that is not above 0 is left as it is.</summary>
    public sealed class FontOverride
    {
        public Constants.Language _language;
        public FontAsset? _fontAsset;
        public TextLook? _fontMaterialPreset;
        public float _fontSize = -1;
        public float _minFontSize = -1;
        public float _maxFontSize = -1;
        public float _lineSpacing = -1;
        public bool _bold;

        internal void ApplyTo(Label label)
        {
            label.Look = _fontMaterialPreset ?? label.Look;
            label.Size = _fontSize > 0 ? _fontSize : label.Size;
            label.LineSpacing = _lineSpacing > 0 ? _lineSpacing : label.LineSpacing;
            label.MinSize = _minFontSize > 0 ? _minFontSize : label.MinSize;
            label.MaxSize = _maxFontSize > 0 ? _maxFontSize : label.MaxSize;
            label.Bold = _bold;
        }
    }
}
