namespace Talvo.Game;

/// <summary>The HUD of a level: Play, the ability buttons, pause and the alert line.</summary>
public sealed partial class PlayingCanvasScript : CanvasBase
{
    private const float AlertFadeSeconds = 0.5f;

    [Authored] private SceneObject playButtonGO = null!;
    [Authored] private SceneObject? leftBoostGO;
    [Authored] private SceneObject? rightReverseGO;
    [Authored] private SceneObject? settingsButtonGO;
    [Authored] private SceneObject? infoButtonGO;
    [Authored] private SceneObject? costText;
    [Authored] private Label _alertText = null!;

    private HudMemory _memory = null!;
    private Button? stopButton;

    public delegate void OnClickPlayButtonDelegate(bool isCLickable);

    public enum UIElements { RIGHT, LEFT, PLAY, COSTTEXT, BLANCBAR, SETTINGS, INFO, SCORE, STOP }

    /// <summary>Hears every press of Play, also on the HUDs that replace this one.</summary>
    public OnClickPlayButtonDelegate? OnClickPlayButtonDel
    {
        get => _memory.PlayListeners;
        set => _memory.PlayListeners = value;
    }

    public Canvas Canvas { get; private set; } = null!;

    public override bool IsOtherInputAllowed() => true;

    /// <summary>A new level starts with its abilities on show, whatever the level before it hid.</summary>
    public override void OnInitialize()
    {
        Canvas.Camera = Camera.Main;
        SetAvailability(UIElements.LEFT, true);
        SetAvailability(UIElements.RIGHT, true);
    }

    /// <summary>Shows or hides an element, on this HUD and on those that replace it.</summary>
    public void SetAvailability(UIElements button, bool availability)
    {
        if (button == UIElements.COSTTEXT || !Enum.IsDefined(button))
        {
            Log.Info("UI Element not implemented in set availability!");
            return;
        }

        if (button == UIElements.PLAY)
        {
            Log.Info("Setting playing canvas play button to nothing");
        }

        _ = availability ? _memory.Hidden.Remove(button) : _memory.Hidden.Add(button);
        SwitchableObject(button)?.Active = availability;
    }

    /// <summary>The object that a tutorial points at.</summary>
    public SceneObject? GetUiElements(UIElements button) => button switch
    {
        UIElements.PLAY or UIElements.BLANCBAR => playButtonGO,
        UIElements.COSTTEXT => costText,
        UIElements.SETTINGS => settingsButtonGO,
        _ => null,
    };

    /// <summary>Shows an alert that stays. A negative size or width leaves that as it is.</summary>
    public void DisplayText(string text, int fontSize = -1, float width = -1)
    {
        _alertText.Tint = Colour.White;
        _alertText.Text = text;
        if (fontSize >= 0)
        {
            (_alertText.AutoSize, _alertText.Size) = (false, fontSize);
        }

        if (width >= 0)
        {
            var box = _alertText.Require<Frame>();
            box.Size = box.Size.WithX(width);
        }
    }

    /// <summary>Shows an alert that fades after a while. With a key it follows a change of language.</summary>
    public void DisplayText(string text, float fadeOutDelay, int fontSize = -1, float width = -1, tq_string? stringId = null)
    {
        Tweens.Finish(_alertText);
        _alertText.Require<LocalizedText>().Show(stringId?.ToString() ?? "");
        DisplayText(text, fontSize, width);
        _alertText.FadeTo(0, AlertFadeSeconds).Delayed(fadeOutDelay);
    }

    /// <summary>Hides or shows the whole HUD; without a value, the other of the two.</summary>
    public void ToggleHide(bool? hide) => Canvas.Enabled = !(hide ?? Canvas.Enabled);

    // A touch is fatal, so the HUD shows no life bar to shake, fade or point at.
    public void ShakeBar(float value) { }

    public Tween? FadeBar(float value, float dur) => null;

    public Vector2 GetBlancBarPos() => Vector2.Zero;

    public Vector2 GetBlancBarTip() => Vector2.Zero;

    protected override void OnCreate()
    {
        Canvas = Require<Canvas>();
        Canvas.Camera = Camera.Main;
        stopButton = Owner.Find("StopButton")?.Get<Button>();
        _memory = UIDisplayScript.Instance?.HudMemory ?? new HudMemory();
        foreach (var hidden in _memory.Hidden)
        {
            SwitchableObject(hidden)?.Active = false;
        }
    }

    private SceneObject? SwitchableObject(UIElements element) => element switch
    {
        UIElements.RIGHT => rightReverseGO,
        UIElements.LEFT => leftBoostGO,
        UIElements.PLAY => playButtonGO,
        UIElements.SETTINGS => settingsButtonGO,
        UIElements.INFO => infoButtonGO,
        UIElements.STOP => stopButton?.Owner,
        _ => null,
    };
}
