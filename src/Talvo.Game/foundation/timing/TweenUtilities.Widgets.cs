using System.Globalization;

namespace Talvo.Game;

// Tweens of images and texts.
public static partial class TweenUtilities
{
    /// <summary>Fades every image and canvas text on and under an object; without a duration, at once.</summary>
    public static TweenSequence FadeAllImagesText(SceneObject inObject, float newAlpha, float duration)
    {
        var fades = new TweenSequence();
        foreach (var widget in inObject.GetAllInChildren<Widget>().Where(w => w is Image or Label { IsOnCanvas: true }))
        {
            if (duration <= 0)
            {
                widget.Alpha = newAlpha;
            }
            else
            {
                fades.At(0, widget.FadeTo(newAlpha, duration));
            }
        }

        return fades;
    }

    /// <summary>Counts up from 0, whatever the text shows now.</summary>
    public static TweenSequence TweenNumberText(Label textElement, int endValue, float duration) => new TweenSequence().Then(
        Tween.Count(0, endValue, duration, count => textElement.Text = count.ToString(CultureInfo.InvariantCulture))
            .For(textElement));

    /// <summary>Fades each character at a pace and after a delay of its own. The label is the id of the sequence.</summary>
    public static TweenSequence DOCharFade(
        this Label tmp, float initialAlpha, float finalAlpha, float duration, float durationSpread, float randomDelayMax)
    {
        var fades = new TweenSequence().For(tmp);
        foreach (var character in Enumerable.Range(0, tmp.CharacterCount))
        {
            tmp.SetCharacterAlpha(character, initialAlpha);
            var seconds = duration + Chance.Range(-1f, 1f) * durationSpread;
            var fade = Tween.Value(initialAlpha, finalAlpha, seconds, alpha => tmp.SetCharacterAlpha(character, alpha));
            fades.At(0, fade.Delayed(Chance.Range(0, randomDelayMax)));
        }

        return fades;
    }
}
