namespace Talvo.Game;

/// <summary>The number and title of a level, shown over the white screen before it starts.</summary>
public sealed class OverlayText : Component
{
    private const string TemplatePath = "Prefabs/UI/OverlayTextCanvas";

    private static readonly Colour s_restingColour = new(0.4f, 0.4f, 0.4f, 0);
    private static OverlayText? _instance;

    /// <summary>Raised when the end animation begins.</summary>
    public Action? OnEnd;

    [Authored] private Label? _headerText;
    [Authored] private Label? _displayText;
    [Authored] private Animator _animator = null!;

    private Canvas? _canvas;
    private Tween? _fadeTween;

    /// <summary>The scene's overlay, made on first use.</summary>
    public static OverlayText Instance =>
        _instance.IsAlive() ? _instance : Resources.Load<Template>(TemplatePath).Spawn().Require<OverlayText>();

    public void SetHeaderText(string text) => _headerText?.Text = text;

    public void SetDisplayText(string text)
    {
        if (_displayText is not null)
        {
            StringManager.Instance?.InitFontAutoSize(_displayText);
            _displayText.UseCurrentLanguage();
            _displayText.Text = text;
        }
    }

    public void PlayStartAnimation() => _animator.Fire("Start");

    public void PlayEndAnimation()
    {
        _animator.Fire("End");
        OnEnd?.Invoke();
    }

    public void HideCanvas() => _canvas?.Enabled = false;

    public void FadeInText(float duration) => FadeText(1, duration);

    public void FadeOutText(float duration)
    {
        FadeText(0, duration);
        TweenUtilities.RunAfterDelay(ResetColor, duration);
    }

    public void ChangeTextColor(Colour color) => _displayText?.Tint = color;

    public void ResetColor() => ChangeTextColor(s_restingColour);

    /// <summary>
    /// Takes a fresh body text from a second copy of the template, which comes without a script to rival this one.
    /// </summary>
    public void GenerateText()
    {
        var copy =
            Resources.Load<Template>(TemplatePath).Spawn(prepare: made => made.Require<OverlayText>().Enabled = false);
        _displayText = copy.GetInChildren<Label>();
        _displayText?.Canvas?.Camera = Camera.Main;
    }

    protected override void OnEnable()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Owner.Destroy();
            return;
        }

        _instance = this;
        _canvas = _displayText?.Canvas;
        _canvas?.Camera = Camera.Main;
    }

    private void FadeText(float alpha, float duration)
    {
        _fadeTween?.Stop();
        _fadeTween = _displayText?.FadeTo(alpha, duration);
    }
}
