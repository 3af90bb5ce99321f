namespace Talvo.Game;

/// <summary>The list of languages. A choice takes effect at once, and the list stays open.</summary>
public sealed class LanguageCanvasScript : MenuPage
{
    private const float WidescreenBlockerAlpha = 0.647f;

    /// <summary>A frame around the list, put back in its place once the rows have been laid out.</summary>
    [Authored] private Frame? _encaser;

    private BetterDropdown dropdown = null!;

    public void InitDropDown()
    {
        InitLanguageDropdown();
        Run(ResetEncaser());
    }

    /// <summary>Retitles the heading and the resume button. From then on they follow the language by themselves.</summary>
    public void OnLanguageChange() => Owner.GetAllInChildren<LocalizedText>().ForEach(text => text.ApplyText());

    public void InitLanguageDropdown() => dropdown.SetMenuOptions(LanguageItemScript.OptionsFor(dropdown));

    /// <summary>A wide screen has room to let the scene show beside the list.</summary>
    public void InitWideScreen()
    {
        var isWide = GeneralTools.IsWidescreen();
        Owner.Find("Blocker")?.Get<Image>()?.Alpha = isWide ? WidescreenBlockerAlpha : 1;
        Require<Canvas>().Match = isWide ? 1 : null;
    }

    protected override void OnCreate() => dropdown = Owner.Find("Panel/DropdownPanel")!.Require<BetterDropdown>();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        InitDropDown();
        OnLanguageChange();
        dropdown.OpenCloseDropdown();
        InitWideScreen();
        Display.Resized += InitWideScreen;
    }

    protected override void OnDestroy() => Display.Resized -= InitWideScreen;

    private IEnumerable<Wait> ResetEncaser()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        _encaser?.Offset = _encaser.Size = Vector2.Zero;
    }
}
