namespace Talvo.Game;

// Fades of whole object trees. Inactive descendants are left alone.
public static partial class TweenUtilities
{
    /// <summary>Fades every sprite and world text on and under an object.</summary>
    public static TweenSequence FadeAllSprites(
        SceneObject inObject, float newAlpha, float duration, IEnumerable<Sprite>? ignoredRenderers = null) =>
        FadeAllSprites(inObject, newAlpha, duration, new List<SpriteAlphaInfo>(), ignoredRenderers);

    /// <summary>The same, noting each sprite's present alpha for <see cref="RestoreAllSpritesAlpha"/>.</summary>
    public static TweenSequence FadeAllSprites(
        SceneObject inObject,
        float newAlpha,
        float duration,
        List<SpriteAlphaInfo> outInfo,
        IEnumerable<Sprite>? ignoredRenderers = null)
    {
        var fades = new TweenSequence();
        foreach (var sprite in inObject.GetAllInChildren<Sprite>().Except(ignoredRenderers ?? []))
        {
            outInfo.Add(new SpriteAlphaInfo(sprite));
            fades.At(0, sprite.FadeTo(newAlpha, duration));
        }

        foreach (var text in inObject.GetAllInChildren<Label>().Where(text => !text.IsOnCanvas))
        {
            fades.At(0, text.FadeTo(newAlpha, duration));
        }

        return fades;
    }

    public static TweenSequence RestoreAllSpritesAlpha(IEnumerable<SpriteAlphaInfo> alphaInfo, float duration)
    {
        var fades = new TweenSequence();
        foreach (var info in alphaInfo)
        {
            fades.At(0, info._sprite.FadeTo(info._originalAlpha, duration));
        }

        return fades;
    }

    /// <summary>Fades an object's children in one after another, each taking the place of the one before.</summary>
    public static TweenSequence FadeInSequence(
        SceneObject inObject, float newAlpha, float duration, float interval, IEnumerable<Sprite>? ignoredRenderers = null)
    {
        var sequence = new TweenSequence();
        var children = inObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            List<SpriteAlphaInfo> faded = [];
            sequence.Then(FadeAllSprites(children[i], newAlpha, duration, faded, ignoredRenderers));
            if (i > 0)
            {
                sequence.With(FadeAllSprites(children[i - 1], 0, duration, faded, ignoredRenderers));
            }

            if (faded.Count > 0 && i < children.Count - 1)
            {
                sequence.Wait(interval);
            }
        }

        return sequence;
    }

    /// <summary>A sprite and the alpha it had when this record was made.</summary>
    public sealed class SpriteAlphaInfo(Sprite sprite)
    {
        public readonly Sprite _sprite = sprite;
        public readonly float _originalAlpha = sprite.Alpha;
    }
}
