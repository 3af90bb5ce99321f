namespace Talvo.Game;

public static partial class ColourTools
{
    /// <summary>Sets the alpha of both ends of a line.</summary>
    public static void SetAlpha(this Line line, float alpha) =>
        (line.StartColour, line.EndColour) = (line.StartColour.WithAlpha(alpha), line.EndColour.WithAlpha(alpha));

    public static void SetAlpha(this Material material, float alpha) => SetTintAlpha(material, alpha);

    public static void SetTintAlpha(Material material, float alpha) => material.Tint = material.Tint.WithAlpha(alpha);

    public static void SetSpriteAlphaRecursive(SceneObject target, float alpha) =>
        target.GetAllInChildren<Sprite>().ForEach(sprite => sprite.Alpha = alpha);

    /// <summary>Puts every sprite on and under an object at one place in the draw order.</summary>
    public static void SetSpriteLayer(SceneObject target, string layerName, int order) =>
        target.GetAllInChildren<Sprite>().ForEach(sprite => (sprite.SortingLayer, sprite.Order) = (layerName, order));

    /// <summary>Fades both ends of a line, and returns the tween of its start.</summary>
    public static Tween DOFade(Line line, float alpha, float duration)
    {
        Tween.Value(() => line.EndColour.A, a => line.EndColour = line.EndColour.WithAlpha(a), alpha, duration).For(line);
        return Tween.Value(() => line.StartColour.A, a => line.StartColour = line.StartColour.WithAlpha(a), alpha, duration)
            .For(line);
    }

    /// <summary>
    /// A picture that blends from the bottom colour upwards; the offset moves the blend along by that fraction.
    /// </summary>
    public static Picture CreateGradient(Colour top, Colour bottom, int width, int height, float offset)
    {
        var pixels = new Colour[width * height];
        for (var y = 0; y < height; y++)
        {
            pixels.AsSpan(y * width, width).Fill(Colour.Lerp(bottom, top, offset + (float)y / height));
        }

        return Picture.FromPixels(width, height, pixels);
    }
}
