/*
 * Keeps one menu button selected at a time and fades labels to match. Focus arrives from the keys,
 * from hovering or from OnCreate, and ends in OnSelect, which shows the new label and hides the
 * old one. The selection is static, so it is shared by all menus and can outlast the button it
 * points to.
 */
namespace Talvo.Game;

/// <summary>A menu button whose label shows while it has the focus. The first one of a menu takes the focus.</summary>
public sealed class ShowTextOnSelectedButtonScript : Component, IFocusHandler, IHoverHandler
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 1;

    private static ShowTextOnSelectedButtonScript? selected;

    [Authored] private bool alwaysShowText;

    private Label? buttonText;
    private Control? _selectable;

    /// <summary>
    /// Gives null for a destroyed button, so callers never fade or focus one that is gone.
    /// </summary>
    public static ShowTextOnSelectedButtonScript? GetSelected() => selected.IsAlive() ? selected : null;

    /// <summary>Replaces the selected label without any fading.</summary>
    public static void SetSelected(ShowTextOnSelectedButtonScript? newSelected) => selected = newSelected;

    public void FadeInText() => Fade(1, FadeInSeconds);

    public void FadeOutText() => Fade(0, FadeOutSeconds);

    public void OnSelect()
    {
        // A repeated focus on the same button does nothing, so its label does not fade again.
        if (selected != this)
        {
            FadeInText();
            GetSelected()?.FadeOutText();
            selected = this;
        }
    }

    void IFocusHandler.OnFocus() => OnSelect();

    void IHoverHandler.OnHover(PointerEvent e)
    {
        // Hovering moves the focus unless the control is present and unusable.
        if (_selectable is null or { IsUsable: true })
        {
            Focus.Set(Owner);
        }
    }

    protected override void OnCreate()
    {
        buttonText = Owner.GetInChildren<Label>();
        _selectable = Get<Control>();
        if (!alwaysShowText)
        {
            buttonText?.Alpha = 0;
        }

        // Only the first such button under the parent passes this test. The direct OnSelect is
        // harmless if the focus has already caused one.
        if ((Owner.Parent ?? Owner).GetInChildren<ShowTextOnSelectedButtonScript>() == this)
        {
            Focus.Set(Owner);
            OnSelect();
        }
    }

    private void Fade(float alpha, float seconds)
    {
        if (buttonText is not null && !alwaysShowText)
        {
            // Completes a fade in progress, so the new one starts from a settled value.
            Tweens.Finish(buttonText);
            buttonText.FadeTo(alpha, seconds).Unscaled();
        }
    }
}
