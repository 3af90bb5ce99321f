/*
 * Tracks whether the player is steering by axis or by mouse, and uses that to decide if a newly
 * selected row scrolls into view. BetterDropdown creates the rows, sets their Dropdown and
 * highlights the present choice. It also forces a reveal one frame after opening, whatever the
 * input.
 */
namespace Talvo.Game;

/// <summary>A row of a <see cref="BetterDropdown"/>.</summary>
public class DropdownMenuItem : Component
{
    private const float TintSeconds = 0.2f;
    private const float AxisDeadZone = 0.005f;
    private const float MouseDeadZonePixels = 2;

    [Authored] private Label? _text;
    [Authored] private Toggle? _toggle;
    [Authored] private Image? _outline;

    /// <summary>Shown on the highlighted row, so that colour is not its only sign.</summary>
    [Authored] private SceneObject? _tick;

    /// <summary>
    /// Stays true after the stick or key is let go, until the mouse moves.
    /// </summary>
    private bool _usingButtonNav;
    private Vector2 _prevMousePos;

    public BetterDropdown? Dropdown { get; set; }

    public Toggle? Toggle => _toggle;

    protected Label? Text => _text;

    public virtual bool CanCloseOnSelect() => true;

    public virtual void OnSelected(bool value) => OnSelected(value, force: false);

    /// <summary>Keeps the row in view, unless it is the mouse that has reached it.</summary>
    public virtual void OnSelected(bool value, bool force)
    {
        if (value)
        {
            ShowTextOnSelectedButtonScript.SetSelected(_toggle?.Get<ShowTextOnSelectedButtonScript>());
        }

        // A forced call scrolls even when value is false.
        if (force || (value && _usingButtonNav))
        {
            Dropdown?.ScrollRect.Reveal(Owner);
        }
    }

    public void SetText(string text) => _text?.Text = text;

    /// <summary>Sets the toggle without telling its listeners, and highlights the row for either value.</summary>
    public void SetToggle(bool isOn)
    {
        _toggle?.SetValue(isOn);
        // A row without a toggle ends up unhighlighted.
        SetHighlighted(_toggle is not null);
    }

    public void Highlight() => SetHighlighted(true);

    public void UnHighlight() => SetHighlighted(false);

    /// <summary>
    /// Mouse movement made while the row was inactive must not count as movement in its first
    /// update.
    /// </summary>
    protected override void OnEnable() => _prevMousePos = Input.MousePosition;

    protected override void OnUpdate()
    {
        // The stronger axis decides, in either direction: 0 and -0.5 give 0.5, which is over the
        // dead zone.
        var isSteering = Math.Max(Math.Abs(Input.Axis("Horizontal")), Math.Abs(Input.Axis("Vertical"))) > AxisDeadZone;
        var hasMouseMoved = Vector2.Distance(Input.MousePosition, _prevMousePos) > MouseDeadZonePixels;
        // Steering wins if both happen in one frame. A mouse step of 3 by 4 pixels is a distance
        // of 5 and ends steering mode, while a jitter of 1 pixel doesn't.
        _usingButtonNav = isSteering || (_usingButtonNav && !hasMouseMoved);
        _prevMousePos = Input.MousePosition;
    }

    private static void Tint(Visual? part, Colour colour)
    {
        if (part is not null)
        {
            // A tint still running would pull the same colour another way.
            Tweens.Stop(part);
            // Unscaled, so the highlight also changes while the game is paused.
            part.TintTo(colour, TintSeconds).Unscaled();
        }
    }

    private void SetHighlighted(bool isHighlighted)
    {
        var colour = isHighlighted ? ColourTools.orangeColor : Colour.White;
        Tint(_outline, colour);
        Tint(_text, colour);
        _tick?.Active = isHighlighted;
    }
}
