namespace Talvo.Game;

/// <summary>
/// A screen that the settings drawer makes way for. "Cancel" and the back button bring the drawer back;
/// "Pause" and the resume button close the whole menu.
/// </summary>
public abstract class MenuPage : CanvasBase
{
    private const float FadeOutSeconds = 0.1f;

    private List<MenuLevelSelectHorizontal> _enabledMenus = [];
    private bool _isLeaving;

    /// <summary>The settings screen that waits under this one.</summary>
    public SettingsCanvasScript? Opener { get; set; }

    /// <summary>False while something on the page has its own use for "Cancel".</summary>
    protected virtual bool HearsKeys => true;

    public override bool IsOtherInputAllowed() => false;

    public void OnClickResume() => Leave(() => Opener?.OnClickResume(false));

    public virtual void OnClickBack() => Leave(() =>
    {
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_BACK2);
        Opener?.OpenDrawer();
    });

    /// <summary>Keeps the map from scrolling under the page.</summary>
    public void StopAllControls()
    {
        _enabledMenus = Search.All<MenuLevelSelectHorizontal>().FindAll(menu => menu.IsEnabled);
        _enabledMenus.ForEach(menu => menu.IsEnabled = false);
    }

    public void ResumeAllControls()
    {
        _enabledMenus.ForEach(menu => menu.IsEnabled = true);
    }

    protected override void OnFirstFrame()
    {
        Require<Canvas>().ShowOnMainCamera(SettingsCanvasScript.MenuOrder);
        StopAllControls();
    }

    protected override void OnUpdate()
    {
        if (HearsKeys && Input.Pressed("Cancel"))
        {
            OnClickBack();
        }
        else if (HearsKeys && Input.Pressed("Pause"))
        {
            OnClickResume();
        }
    }

    private void Leave(Action then)
    {
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        var group = Require<Group>();
        Tweens.Finish(group);
        (group.Alpha, group.Interactable) = (1, false);
        group.FadeTo(0, FadeOutSeconds).Unscaled().WhenDone(() =>
        {
            ResumeAllControls();
            UIDisplayScript.Instance?.Close(Owner.Name);
            then();
        });
    }
}
