namespace Talvo.Game;

/// <summary>The list of languages. A choice takes effect at once, and the list stays open.</summary>
public sealed class LanguageCanvasScript : MenuPage
{
    private const float WidescreenBlockerAlpha = 0.647f;

    private BetterDropdown dropdown = null!;

    public void InitDropDown() => InitLanguageDropdown();

    public void InitLanguageDropdown() => dropdown.SetMenuOptions(LanguageItemScript.OptionsFor(dropdown));

    /// <summary>A wide screen has room to let the scene show beside the list.</summary>
    public void InitWideScreen()
    {
        bool isWide = GeneralTools.IsWidescreen();
        Owner.Find("Blocker")?.Get<Image>()?.Alpha = isWide ? WidescreenBlockerAlpha : 1;
        Require<Canvas>().Match = isWide ? 1 : null;
    }

    protected override void OnCreate() => dropdown = Owner.Find("Panel/DropdownPanel")!.Require<BetterDropdown>();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        InitDropDown();
        dropdown.OpenCloseDropdown();
        InitWideScreen();
        Display.Resized += InitWideScreen;
    }

    protected override void OnDestroy() => Display.Resized -= InitWideScreen;
}
