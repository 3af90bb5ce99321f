/*
 * Spawns texts from three templates, all through Spawn, which sets the words, tint, layer and
 * font. A timed text ends by a delayed Destroy or by a tween sequence that calls End, while
 * GetNormalText leaves the end to its caller. The texts hang on this persistent object, so leaving
 * a level does not remove them.
 */
using System.Globalization;

namespace Talvo.Game;

/// <summary>The persistent maker of texts that float in the world.</summary>
public sealed class UIFloatingText : Component
{
    private const float ShortLife = 1;
    private const float RibbonAlpha = 0.7f;

    private static UIFloatingText? s_current;

    [Authored] public Template textObj = null!;
    [Authored] public Template normalText = null!;
    [Authored] public Template bannerText = null!;
    [Authored] public float offsetY = 2;
    [Authored] public float textLife = 2;

    /// <summary>
    /// A destroyed instance reads as null, so callers need only a null check and a new instance can
    /// take over.
    /// </summary>
    public static UIFloatingText? current => s_current.IsAlive() ? s_current : null;

    /// <summary>A text that stays until the caller destroys it.</summary>
    public SceneObject GetNormalText(Vector2 position, string content, Colour color) =>
        Spawn(normalText, position, content, color, SortingLayers.UI).Owner;

    /// <summary>A text on a ribbon that fades in, holds and fades out, each for a third of its life.</summary>
    public SceneObject ShowBannerText(Vector2 position, string content, Colour color, Action? callback = null, float lifetime = 2)
    {
        var label = Spawn(bannerText, position, content, color.WithAlpha(0), SortingLayers.OVERUI);
        // The banner template must hold a child named Banner with a Sprite; content without it is
        // refused by name.
        var ribbon =
            label.Owner.Find("Banner")?.Get<Sprite>() ?? throw new ContentException($"{bannerText} has no Banner sprite");
        ribbon.Tint = Colour.White.WithAlpha(0);
        // A lifetime of 3 gives one second each for fading in, holding and fading out. The words
        // reach full alpha whatever alpha the caller's colour had, and the ribbon stops at 0.7.
        var third = lifetime / 3;
        new TweenSequence()
            .Then(label.FadeTo(1, third)).With(ribbon.FadeTo(RibbonAlpha, third))
            .Wait(third)
            .Then(label.FadeTo(0, third)).With(ribbon.FadeTo(0, third))
            .For(this).WhenDone(() => End(label, callback));
        // The caller may destroy this object early, but must expect it to be gone once the
        // sequence has ended.
        return label.Owner;
    }

    public void ShowNormalText(Vector2 position, string content, Colour color, Action? callback = null, float lifetime = 2)
    {
        // There is no hold here: half the lifetime fades in and the other half fades out.
        var label = Spawn(normalText, position, content, color.WithAlpha(0), SortingLayers.UI);
        new TweenSequence().Then(label.FadeTo(1, lifetime / 2)).Then(label.FadeTo(0, lifetime / 2))
            .For(this).WhenDone(() => End(label, callback));
    }

    /// <summary>A gain in green, a loss in red, anything else in black.</summary>
    public void Show(Vector2 position, string content)
    {
        // Only whole numbers count: "+5" is green and "-3" red, each for one second, while "12.5"
        // does not parse and stays black for textLife seconds.
        var isNumber = int.TryParse(content, CultureInfo.InvariantCulture, out var value);
        var colour = !isNumber ? Colour.Black : value > 0 ? new Colour(0, 1, 0) : new Colour(1, 0, 0);
        SpawnAbove(position, content, colour).Destroy(isNumber ? ShortLife : textLife);
    }

    public void Show(Vector2 position, string content, Colour color)
    {
        var text = SpawnAbove(position, content, color);
        text.Transform.PunchScale(new Vector2(2), ShortLife, swings: 2, rebound: 2);
        // The text lives exactly as long as its punch.
        text.Destroy(ShortLife);
    }

    /// <summary>There is nothing to clear: every text ends by itself or belongs to its caller.</summary>
    public void Clear() { }

    protected override void OnCreate()
    {
        // The first living instance wins and a later copy removes itself, so running texts keep
        // their owner.
        if (current is not null)
        {
            Owner.Destroy();
            return;
        }

        s_current = this;
        Owner.MakePersistent();
    }

    private static void End(Label label, Action? callback)
    {
        // The text goes before the callback runs, so a callback can show the next one in its
        // place.
        label.Owner.Destroy();
        callback?.Invoke();
    }

    private SceneObject SpawnAbove(Vector2 position, string content, Colour colour) =>
        Spawn(textObj, position + new Vector2(0, offsetY), content, colour, SortingLayers.UI).Owner;

    private Label Spawn(Template template, Vector2 position, string content, Colour colour, string sortingLayer)
    {
        var label = template.Spawn(position, angle: 0, Owner).Require<Label>();
        (label.Text, label.Tint, label.SortingLayer) = (content, colour, sortingLayer);
        // Font and direction are taken from the language in use at the moment of spawning.
        label.UseCurrentLanguage();
        return label;
    }
}
