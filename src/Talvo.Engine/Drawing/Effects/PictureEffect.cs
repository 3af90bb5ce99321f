namespace Talvo.Engine;

/// <summary>Restyles the sprite or image on its object. Several on one object apply in the order they were added.</summary>
public abstract class PictureEffect(string shader) : Component
{
    private Material? _material;

    /// <summary>False while its settings change nothing, which spares the shader.</summary>
    private protected virtual bool Shows => true;

    internal static bool AnyOn(SceneObject? owner) => LastOn(owner) is not null;

    internal static PictureEffect? LastOn(SceneObject? owner)
    {
        for (var i = (owner?.Components.Count ?? 0) - 1; i >= 0; i--)
        {
            if (owner!.Components[i] is PictureEffect { Enabled: true, Shows: true } effect)
            {
                return effect;
            }
        }

        return null;
    }

    /// <summary>
    /// Wraps a native shader in every effect of an object, of which <paramref name="last"/> gets the placement.
    /// </summary>
    internal static nint WrapAll(PictureEffect last, nint image, in ShaderInputs inputs, Matrix3x2 placement)
    {
        var components = last.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is PictureEffect { Enabled: true, Shows: true } effect)
            {
                image = effect.Prepare().Wrap(image, inputs, effect == last ? placement : Matrix3x2.Identity);
            }
        }

        return image;
    }

    private protected abstract void Write(Material material);

    private Material Prepare()
    {
        _material ??= new Material("Shaders/Effects/" + shader);
        Write(_material);
        return _material;
    }
}
