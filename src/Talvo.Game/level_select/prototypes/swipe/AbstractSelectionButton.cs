namespace Talvo.Game;

/// <summary>Base of the swipe menus' buttons, which answer as the pointer goes down.</summary>
public abstract class AbstractSelectionButton : Component, IPressHandler
{
    /// <summary>The stage or the theme that it stands for.</summary>
    [Authored] public int num;

    [Authored] private Picture? deactivatedImage;

    public bool IsActivated { get; set; }

    protected SwipeCanvasScript Screen => Owner.GetInParents<SwipeCanvasScript>()!;

    public virtual void InitButton(int number)
    {
        num = number;
        if (!IsActivated)
        {
            Owner.Children[0].GetInChildren<Image>()?.Picture = deactivatedImage;
        }
    }

    public abstract void OnMouseDownCallback();

    public void OnPress(PointerEvent e)
    {
        if (IsActivated && ThemesManager.Instance is { isTransitioning: false })
        {
            SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_NEXT1);
            OnMouseDownCallback();
        }
    }
}
