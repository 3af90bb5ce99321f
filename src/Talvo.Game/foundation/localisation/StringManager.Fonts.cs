namespace Talvo.Game;

// Each language's fonts, and the sizes between which its texts may shrink to fit.
public sealed partial class StringManager
{
    private const float MinCanvasSize = 20;
    private const float MaxCanvasSize = 42;
    private const float MaxCanvasSizeOfWideScripts = 40;
    private const float MinWorldSize = 5;
    private const float MaxWorldSize = 10;

    [Authored] private FontMap[] _fontMaps = [];
    [Authored] private FontMap[] _storyFontMaps = [];
    [Authored] private FontMaterialMap[] _storySceneMaterials = [];

    // Every language's interface font, then every language's story font.
    private FontAsset?[] current_fonts = [];

    public enum FontType
    {
        UI,
        STORY,
    }

    /// <summary>The current language's font.</summary>
    public FontAsset? GetFont(FontType f) => GetFont(-1, f);

    /// <summary>A language's font; -1 stands for the current language.</summary>
    public FontAsset? GetFont(int id, FontType f) =>
        current_fonts.ElementAtOrDefault((id == -1 ? current_langid : id) + (f == FontType.STORY ? GetNumberLanguages() : 0));

    public FontAsset? GetFontAsset(int languageId) => Array.Find(_fontMaps, map => map._languageId == languageId)?._fontAsset;

    public FontAsset? GetStoryFontAsset(int languageId) =>
        Array.Find(_storyFontMaps, map => map._languageId == languageId)?._fontAsset ?? GetFontAsset(languageId);

    public TextLook? GetStoryFontMaterial(int languageId) =>
        Array.Find(_storySceneMaterials, map => map._languageId == languageId)?._fontMaterial;

    /// <summary>Lets a text choose the size at which it fits, within the limits for its place and the current language.</summary>
    public void InitFontAutoSize(Label text)
    {
        var isWideScript = current_langid
            is Language.RUSSIAN or Language.ARABIC or Language.TURKISH or Language.CHINESE or Language.CHINESE_TRADITIONAL;
        text.AutoSize = true;
        (text.MinSize, text.MaxSize) = text.IsOnCanvas
            ? (MinCanvasSize, isWideScript ? MaxCanvasSizeOfWideScripts : MaxCanvasSize)
            : (MinWorldSize, MaxWorldSize);
    }

    private void LoadFonts()
    {
        Log.Info($"[SM]: {GetNumberLanguages()}");
        var ids = Enumerable.Range(0, GetNumberLanguages());
        current_fonts = [.. ids.Select(GetFontAsset), .. ids.Select(GetStoryFontAsset)];
    }

    /// <summary>The font of one language.</summary>
    public sealed class FontMap
    {
        public int _languageId;
        public FontAsset? _fontAsset;
    }

    /// <summary>The shadow and outline of one language's story captions.</summary>
    public sealed class FontMaterialMap
    {
        public int _languageId;
        public TextLook? _fontMaterial;
    }
}
