/*
 * Shows the information box or the erase question while the drawer is away, and brings the drawer
 * back when the player declines or returns. Both boxes appear through ShowBox, which does nothing
 * if the template lacks the box. Confirming the erasure reloads the map, and the credits open
 * behind a fade.
 */
namespace Talvo.Game;

// The two boxes that take the drawer's place: the information box and the question before erasing.
public sealed partial class SettingsCanvasScript
{
    private const float CreditsFadeOutSeconds = 1.5f;
    private const float CreditsFadeInSeconds = 0.7f;

    private SceneObject? settingsPopUpBox;
    private SceneObject? infoBox;
    private bool clickedCredits;

    public void OnClickInfo()
    {
        Play(SoundManager.SOUND_UI_NEXT2);
        CloseDrawer();
        OpenInfo();
    }

    public void OnClickInfoBack()
    {
        Play(SoundManager.SOUND_UI_BACK2);
        CloseInfo();
        OpenDrawer();
    }

    public void OpenInfo() => ShowBox(infoBox);

    public void CloseInfo() => infoBox?.Active = false;

    public void OnClickCredits()
    {
        if (infoBox is null || clickedCredits)
        {
            return;
        }

        // Stays set until the credits have faded in, so that repeated clicks start one fade only.
        clickedCredits = true;
        // In a drawer the menu fades out in 0.5 seconds, well before the 1.5 second fade to black
        // opens the credits.
        OnClickResume(false);
        Play(SoundManager.SOUND_UI_NEXT2);
        ScreenFade.Instance?.FadeToBlack(ShowCredits, CreditsFadeOutSeconds);
    }

    public void OnClickEraseData()
    {
        CloseDrawer();
        // Without a drawer CloseDrawer does nothing, so the level selection beneath is switched
        // off here.
        if (!isInDrawer)
        {
            Get<WalkingLevelSelectCanvasScript>()?.DisableLevelSelectController();
        }

        Play(SoundManager.SOUND_UI_NEXT2);
        ShowBox(settingsPopUpBox);
    }

    public void OnClickEraseYes()
    {
        Play(SoundManager.SOUND_UI_NEXT1);
        SaveManager.EraseData();
        SaveManager.SetCurrentStage(1);
        settingsPopUpBox?.Active = false;
        Require<RestartLevelSelection>().Restart();
    }

    public void OnClickEraseNo()
    {
        Play(SoundManager.SOUND_UI_BACK2);
        settingsPopUpBox?.Active = false;
        _focusOnReturn = bgPanel?.Find("EraseData_Button") ?? _focusOnReturn;
        // OpenDrawer sets the focus only for a drawer; a plain set of controls relies on this
        // call.
        Focus.Set(_focusOnReturn);
        OpenDrawer();
    }

    private static void ShowBox(SceneObject? box)
    {
        if (box is not null)
        {
            box.Active = true;
            box.Require<Group>().Reveal(FadeSeconds);
            Focus.Set(box.GetInChildren<Button>()?.Owner);
        }
    }

    private void FindBoxes() => (settingsPopUpBox, infoBox) = (Owner.Find("PopUpBox"), Owner.Find("InfoBox"));

    private void ShowCredits()
    {
        Screens.Open<CreditsCanvasScript>(CanvasNames.CREDITSCANVAS);
        ScreenFade.Instance?.FadeToClear(() => clickedCredits = false, CreditsFadeInSeconds);
    }
}
