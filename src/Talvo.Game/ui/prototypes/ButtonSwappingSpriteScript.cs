/*
 * Splits one toggle between a press and its release. OnPress shows the glow of the current state,
 * shifted, and runs that state's action; OnRelease then flips alternateVer and shows the new
 * state's resting picture. The action therefore runs before the flip and still sees the old state.
 */
namespace Talvo.Game;

/// <summary>Base of a button with two states, each with its own pictures and action. Every press changes the state.</summary>
public abstract class ButtonSwappingSpriteScript : Component, IPressHandler, IReleaseHandler
{
    private static readonly Vector2 s_pressShift = new(6, -6);

    [Authored] public SceneObject imageObject = null!;
    [Authored] public Picture? origGlow;
    [Authored] public Picture? alternateSprite;
    [Authored] public Picture? alternateGlow;
    [Authored] public bool interactable = true;
    [Authored] public bool alternateVer;

    private Picture? origSprite;
    private Vector2 origPos;

    public virtual void OnPress(PointerEvent e)
    {
        if (!interactable)
        {
            return;
        }

        Show(alternateVer ? alternateGlow : origGlow, origPos + s_pressShift);
        if (alternateVer)
        {
            OnClickAlternateAction();
        }
        else
        {
            OnClickNormalAction();
        }
    }

    public virtual void OnRelease(PointerEvent e)
    {
        if (interactable)
        {
            alternateVer = !alternateVer;
            Show(alternateVer ? alternateSprite : origSprite, origPos);
        }
    }

    public abstract void OnClickNormalAction();

    public abstract void OnClickAlternateAction();

    /// <summary>
    /// The authored picture and offset become the normal look. Both places are worked out from
    /// origPos, so shifts cannot add up over many presses. An override must call this method, or
    /// both fields stay unset.
    /// </summary>
    protected override void OnCreate() =>
        (origSprite, origPos) = (imageObject.Require<Image>().Picture, imageObject.Require<Frame>().Offset);

    private void Show(Picture? picture, Vector2 offset) =>
        (imageObject.Require<Image>().Picture, imageObject.Require<Frame>().Offset) = (picture, offset);
}
