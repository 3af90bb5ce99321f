using System.Runtime.CompilerServices;

namespace Talvo.Game;

// The alpha of the images and texts on an object and its active descendants.
public static partial class ColourTools
{
    /// <summary>The alphas that <see cref="RestoreImageAlpha"/> is to bring back.</summary>
    public static readonly ConditionalWeakTable<Image, StrongBox<float>> _savedImageAlpha = [];

    /// <summary>Sets the alpha of every text, on a canvas or in the world.</summary>
    public static void SetTextMeshAlphaRecursive(SceneObject target, float alpha) =>
        target.GetAllInChildren<Label>().ForEach(text => text.Alpha = alpha);

    /// <summary>Sets the alpha of every text on a canvas.</summary>
    public static void SetTextAlphaRecursive(SceneObject target, float alpha) =>
        CanvasTexts(target).ForEach(text => text.Alpha = alpha);

    /// <summary>Sets the alpha of a canvas text and those under it, and logs each one's name.</summary>
    public static void SetAlphaRecursive(Label text, float alpha)
    {
        text.Alpha = 0;
        foreach (var found in CanvasTexts(text.Owner))
        {
            Log.Info("TEXT: " + found.Owner.Name);
            found.Alpha = alpha;
        }
    }

    public static void SetImageAlphaRecursive(SceneObject target, float alpha, bool saveOldAlpha = false)
    {
        foreach (var image in target.GetAllInChildren<Image>())
        {
            if (saveOldAlpha)
            {
                _savedImageAlpha.GetOrCreateValue(image).Value = image.Alpha;
            }

            image.Alpha = alpha;
        }
    }

    /// <summary>Gives every image the alpha saved for it, at once or by a fade, and forgets that alpha.</summary>
    public static void RestoreImageAlpha(SceneObject target, bool tween = false, float duration = 0, bool realTime = false)
    {
        foreach (var image in target.GetAllInChildren<Image>())
        {
            var alpha = _savedImageAlpha.Remove(image, out var saved) ? saved.Value : image.Alpha;
            if (tween)
            {
                image.FadeTo(alpha, duration).Unscaled(realTime);
            }
            else
            {
                image.Alpha = alpha;
            }
        }
    }

    private static List<Label> CanvasTexts(SceneObject target) =>
        target.GetAllInChildren<Label>().FindAll(text => text.IsOnCanvas);
}
